/*
 * Reads a remote text; left unsealed because RemoteLocalization derives from it to parse the text
 * after each refresh.
 */
using Platform.RemoteSettings;

namespace RemoteConfig;

public class RemoteString : RemoteProperty<string>
{
    public RemoteString(string key, string defaultValue) : base(key) => Value = RemoteSettingsService.GetString(key, defaultValue);

    public override void UpdateFromRemote() => Value = RemoteSettingsService.GetString(Key, Value);
}
