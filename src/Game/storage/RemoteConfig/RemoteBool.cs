/*
 * Reads a remote switch; an update passes the present value as fallback, not the built-in default.
 */
using Platform.RemoteSettings;

namespace RemoteConfig;

public sealed class RemoteBool : RemoteProperty<bool>
{
    public RemoteBool(string key, bool defaultValue) : base(key) => Value = RemoteSettingsService.GetBool(key, defaultValue);

    public override void UpdateFromRemote() => Value = RemoteSettingsService.GetBool(Key, Value);
}
