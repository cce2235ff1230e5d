using System.Text;

namespace Engine;

/// <summary>
/// Makes the device identifier once and keeps it in two places: its own file in the data folder
/// and a copy inside the stored preferences. The stored values are keyed by it, so losing it
/// orphans them for good; either place is therefore restored from the other, and only when
/// neither can be read does a new identity start, with the damaged file kept aside.
/// </summary>
internal sealed class DeviceIdentity
{
    private string? identifier;

    public string Get(string dataPath) => identifier ??= Establish(Path.Combine(dataPath, SystemInfo.DeviceIdFileName));

    private static string Establish(string file)
    {
        var store = Preferences.Store;
        var fromFile = ReadFile(file, out var damage);
        var fromCopy = Parse(store.IdentityCopy);
        var identity = fromFile ?? fromCopy;
        var canWrite = true;
        if (identity is null)
        {
            identity = Guid.NewGuid().ToString("N");
            if (damage is not null || store.IdentityCopy is not null)
            {
                canWrite = ReportLoss(file, damage ?? "it is missing");
            }
        }
        else if (fromFile is null && damage is not null)
        {
            Debug.LogWarning($"The device identifier file could not be read ({damage}); it is restored from the copy in the preferences.");
        }

        if (fromFile != identity && canWrite)
        {
            Write(file, identity);
        }

        store.KeepIdentityCopy(identity);
        return identity;
    }

    /// <summary>The identifier in the file; null with the reason in <paramref name="damage"/> when it is there but unreadable.</summary>
    private static string? ReadFile(string file, out string? damage)
    {
        damage = null;
        if (Directory.Exists(file))
        {
            damage = "a folder stands in its place";
            return null;
        }

        if (!File.Exists(file))
        {
            return null;
        }

        try
        {
            var identity = Parse(DataFile.ReadAllText(file).Trim());
            damage = identity is null ? "it holds no identifier" : null;
            return identity;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            damage = exception.Message;
            return null;
        }
    }

    private static string? Parse(string? text) => Guid.TryParse(text, out var identity) ? identity.ToString("N") : null;

    /// <summary>Moves what stands at the file's place aside; false when it could not be moved, so it must not be overwritten.</summary>
    private static bool ReportLoss(string file, string damage)
    {
        const string loss = "a new identity starts, and values stored under the old one can no longer be read";
        if (!Path.Exists(file))
        {
            Debug.LogError($"The device identifier could not be read ({damage}) and its copy in the preferences is damaged; {loss}.");
            return true;
        }

        var aside = DataFile.FreeAsideName(file);
        try
        {
            if (Directory.Exists(file))
            {
                Directory.Move(file, aside);
            }
            else
            {
                File.Move(file, aside, overwrite: false);
            }

            Debug.LogError($"The device identifier could not be read ({damage}) and has no readable copy; it was moved to {aside} and {loss}.");
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The device identifier could not be read ({damage}), has no readable copy and could not be moved aside ({exception.Message}); {loss}, kept in the preferences only.");
            return false;
        }
    }

    private static void Write(string file, string identity)
    {
        try
        {
            DataFile.WriteAtomically(file, Encoding.ASCII.GetBytes(identity));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The device identifier could not be stored in its file ({exception.Message}); it is kept in the preferences.");
        }
    }
}
