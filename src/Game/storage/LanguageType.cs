/// <summary>The game's languages; the numbers are stored and must not change.</summary>
public enum LanguageType
{
    Russian = 0,
    English = 1,
    Italian = 2,
    German = 3,
    French = 4,
    Chinese = 5,
    Turkish = 6,
    Indonesian = 7,
    Vietnamese = 8,
    Malaysian = 9,
    Portuguese = 10,
    Spanish = 11,
    Polish = 12,
    Arabic = 13,
    Korean = 14,
    Japanese = 15,
    Unknown = 16,
}
