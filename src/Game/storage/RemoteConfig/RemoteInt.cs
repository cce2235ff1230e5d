using Platform.RemoteSettings;

namespace RemoteConfig;

/// <summary>A remote integer; a value outside its sensible range is logged and the value before it stays.</summary>
public sealed class RemoteInt : RemoteProperty<int>
{
    private readonly int minimum;
    private readonly int maximum;

    public RemoteInt(string key, int defaultValue, int minimum = int.MinValue, int maximum = int.MaxValue) : base(key)
    {
        (this.minimum, this.maximum) = (minimum, maximum);
        Value = RemoteSettingsService.GetInt(key, defaultValue, minimum, maximum);
    }

    public override void UpdateFromRemote() => Value = RemoteSettingsService.GetInt(Key, Value, minimum, maximum);
}
