namespace Engine;

/// <summary>Makes the device identifier once and keeps it in the data folder.</summary>
internal sealed class DeviceIdentity
{
    private string? identifier;

    public string Get(string dataPath)
    {
        if (identifier is not null)
        {
            return identifier;
        }

        var file = Path.Combine(dataPath, SystemInfo.DeviceIdFileName);
        if (File.Exists(file) && Guid.TryParse(File.ReadAllText(file).Trim(), out var stored))
        {
            identifier = stored.ToString("N");
            return identifier;
        }

        identifier = Guid.NewGuid().ToString("N");
        try
        {
            Directory.CreateDirectory(dataPath);
            File.WriteAllText(file, identifier);
        }
        catch (IOException exception)
        {
            Debug.LogError($"The device identifier could not be stored: {exception.Message}");
        }

        return identifier;
    }
}
