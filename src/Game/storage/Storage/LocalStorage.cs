/*
 * Maps each setting or progress value to a text key in DataBase, grouped by nested class. Nothing
 * is cached here: a getter asks DataBase on each use and a setter writes straight through to it.
 * Some getters pass a fallback with the key, while those that call DataBase.Get interpret the raw
 * text themselves. Keys are passed without their group's name, so a new one must differ from the
 * keys of the other groups, and renaming one cuts off the values already saved under it.
 */
using System.Globalization;

namespace Storage;

/// <summary>The game's settings and progress, one typed property per stored key.</summary>
public static class LocalStorage
{
    public const string LastPolicyShowTimeKey = "LastPolicyShowTime";

    public static DateTime LastPolicyShowTime
    {
        // No fallback is passed for dates, so DataBase alone decides what a missing one reads as.
        get => DataBase.GetDateTime(LastPolicyShowTimeKey);
        set => DataBase.SetDateTime(LastPolicyShowTimeKey, value);
    }

    public static class AR
    {
        public const string UnsupportedKey = "Unsupported";
        public const string ZoomKey = "Zoom";
        public const string HeightKey = "Height";
        public const string RotationKey = "Rotation";

        public static bool Unsupported
        {
            get => DataBase.GetBool(UnsupportedKey, false);
            set => DataBase.SetBool(UnsupportedKey, value);
        }

        public static float Zoom
        {
            get => DataBase.GetFloat(ZoomKey, 45f);
            set => DataBase.SetFloat(ZoomKey, value);
        }

        public static float Height
        {
            get => DataBase.GetFloat(HeightKey, 2f);
            set => DataBase.SetFloat(HeightKey, value);
        }

        public static float Rotation
        {
            get => DataBase.GetFloat(RotationKey, 0f);
            set => DataBase.SetFloat(RotationKey, value);
        }
    }

    public static class Adventure
    {
        /// <summary>
        /// The stored key differs from the property's name; saved star counts depend on this exact
        /// text.
        /// </summary>
        public const string StarsKey = "CurrentStarCount";

        /// <summary>Scrambled-key scheme; despite its name it counts campaign levels whose task is done.</summary>
        public const string TasksKey = "Coins";
        public const string FirstLaunchKey = "FirstLaunch";
        public const string LastFinishedLevelKey = "LastFinishedLevel";

        public static int Stars
        {
            get => DataBase.GetInt(StarsKey, 0);
            set => DataBase.SetInt(StarsKey, value);
        }

        /// <summary>0 when the count is absent or not a number (first-run values missing).</summary>
        public static int Tasks
        {
            get => int.TryParse(DataBase.Get(TasksKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out var tasks) ? tasks : 0;
            // Written in the invariant culture to match the getter's parse, so 12 is stored as
            // "12" and reads back as 12 under any system language.
            set => DataBase.Set(TasksKey, value.ToString(CultureInfo.InvariantCulture));
        }

        /// <summary>True while the key is absent: any write ends the first launch.</summary>
        public static bool IsFirstLaunch
        {
            get => !DataBase.Has(FirstLaunchKey);
            set => DataBase.Set(FirstLaunchKey, value ? bool.TrueString : bool.FalseString);
        }

        public static int LastFinished
        {
            // A result of 0 can mean that nothing is stored or that 0 was stored; callers cannot
            // tell the two apart.
            get => DataBase.GetInt(LastFinishedLevelKey, 0);
            set => DataBase.SetInt(LastFinishedLevelKey, value);
        }
    }

    public static class Currency
    {
        public const string GoldKey = "Gold";

        /// <summary>
        /// The balance read while no gold is stored. Taking 100 from it reads 750 and stores 650,
        /// and from then on the stored number counts.
        /// </summary>
        public const int DefaultGold = 750;

        public static int Gold
        {
            get => DataBase.GetInt(GoldKey, DefaultGold);
            set => DataBase.SetInt(GoldKey, value);
        }
    }

    public static class Localization
    {
        public const string LanguageKey = "Language";

        public static LanguageType Language
        {
            get
            {
                var stored = DataBase.Get(LanguageKey);
                // The text "null" becomes Unknown, which LocalizationManager.DeviceLanguage takes
                // as no choice made: it then tries the system language and, failing that, English.
                return stored == "null" ? LanguageType.Unknown : LanguageExtensions.FromLocalizationTextKey(stored);
            }

            // The language's text key is stored, not its enum number, so FromLocalizationTextKey
            // must go on recognising each key that GetLocalizationTextKey has written.
            set => DataBase.Set(LanguageKey, value.GetLocalizationTextKey());
        }
    }

    public static class Network
    {
        public const string WinsKey = "Wins";
        /// <summary>
        /// The spelling is part of the stored key, so correcting it would lose saved counts.
        /// </summary>
        public const string LoosesKey = "Looses";

        public static int Wins
        {
            get => DataBase.GetInt(WinsKey, 0);
            set => DataBase.SetInt(WinsKey, value);
        }

        public static int Looses
        {
            get => DataBase.GetInt(LoosesKey, 0);
            set => DataBase.SetInt(LoosesKey, value);
        }
    }

    /// <summary>The stored state of the social-follow popup.</summary>
    public static class ServiceSubscription
    {
        public const string LastShowLevelKey = "LastShowServiceSubPopupLevel";
        /// <summary>
        /// The text ends in "Data" although a date is stored under it; it must stay as it is for
        /// saved dates to be found.
        /// </summary>
        public const string LastShowDateKey = "LastShowServiceSubPopupData";

        public static int LastShowLevel
        {
            get => DataBase.GetInt(LastShowLevelKey, 0);
            set => DataBase.SetInt(LastShowLevelKey, value);
        }

        public static DateTime LastShowDate
        {
            get => DataBase.GetDateTime(LastShowDateKey);
            set => DataBase.SetDateTime(LastShowDateKey, value);
        }
    }

    public static class Setting
    {
        public const string MusicKey = "Music";
        public const string SoundKey = "Sound";

        public static bool Music
        {
            // Only the exact text "True" means on; anything else, "true" included, reads as off.
            // No fallback is passed, so music is on only once "True" has been stored.
            get => DataBase.Get(MusicKey) == bool.TrueString;
            set => DataBase.Set(MusicKey, value ? bool.TrueString : bool.FalseString);
        }

        public static bool Sound
        {
            // Compared as for Music: a value written in another letter case would read as off.
            get => DataBase.Get(SoundKey) == bool.TrueString;
            set => DataBase.Set(SoundKey, value ? bool.TrueString : bool.FalseString);
        }
    }

    public static class Social
    {
        public const string RatePopupLastLevelKey = "RatePopupLastLevel";
        public const string RatePopupLastDayKey = "RatePopupLastDay";
        public const string RepeatRateUsKey = "RepeatRateUs";

        public static int RatePopupLastLevel
        {
            get => DataBase.GetInt(RatePopupLastLevelKey, 0);
            set => DataBase.SetInt(RatePopupLastLevelKey, value);
        }

        public static int RatePopupLastDay
        {
            // The day is kept as a plain integer, unlike LastShowDate, which goes through the date
            // methods.
            get => DataBase.GetInt(RatePopupLastDayKey, 0);
            set => DataBase.SetInt(RatePopupLastDayKey, value);
        }

        public static bool RepeatRateUs
        {
            // The fallback is true here, so the flag holds until false is stored, the reverse of
            // AR.Unsupported.
            get => DataBase.GetBool(RepeatRateUsKey, true);
            set => DataBase.SetBool(RepeatRateUsKey, value);
        }
    }

    public static class TutorialData
    {
        public const string TutorialStepFinishedKey = "TutorialStepFinished";

        public static int TutorialStepFinished
        {
            // The fallback lies below any other int, so a stored step 0 differs from no step at
            // all. Compare it rather than calculate with it: subtracting 1 would overflow.
            get => DataBase.GetInt(TutorialStepFinishedKey, int.MinValue);
            set => DataBase.SetInt(TutorialStepFinishedKey, value);
        }
    }
}
