/*
 * Reads a remote float without passing any range, unlike RemoteInt; updates fall back to the
 * present value.
 */
using Platform.RemoteSettings;

namespace RemoteConfig;

public sealed class RemoteFloat : RemoteProperty<float>
{
    public RemoteFloat(string key, float defaultValue) : base(key) => Value = RemoteSettingsService.GetFloat(key, defaultValue);

    public override void UpdateFromRemote() => Value = RemoteSettingsService.GetFloat(Key, Value);
}
