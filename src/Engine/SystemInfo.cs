namespace Engine;

/// <summary>Facts about the device.</summary>
public static class SystemInfo
{
    public const string DeviceIdFileName = "device-id";

    /// <summary>A GUID made on the first run and kept in the data folder.</summary>
    public static string DeviceUniqueIdentifier => Runtime.Current.Service<DeviceIdentity>().Get(Runtime.Current.DataPath);

    public static string DeviceModel => Environment.MachineName;

    public static string OperatingSystem => Environment.OSVersion.ToString();

    public static int ProcessorCount => Environment.ProcessorCount;
}
