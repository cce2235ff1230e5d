using Platform.RemoteSettings;

namespace RemoteConfig;

public sealed class RemoteInt : RemoteProperty<int>
{
    public RemoteInt(string key, int defaultValue) : base(key) => Value = RemoteSettingsService.GetInt(key, defaultValue);

    public override void UpdateFromRemote() => Value = RemoteSettingsService.GetInt(Key, Value);
}
