/*
 * Stores the key and subscribes the refresh, after which the subclass constructor reads the first
 * Value; later service updates replace it through UpdateFromRemote.
 */
using Platform.RemoteSettings;

namespace RemoteConfig;

/// <summary>One value of the remote-settings service with its built-in default, refreshed on every service update.</summary>
public abstract class RemoteProperty<T>
{
    protected RemoteProperty(string key)
    {
        Key = key;
        RemoteSettingsService.Updated += UpdateFromRemote;
    }

    public string Key { get; }

    public T Value { get; set; } = default!;

    /// <summary>
    /// Lets a property stand where a T is expected; a null property throws here.
    /// </summary>
    public static implicit operator T(RemoteProperty<T> property) => property.Value;

    public void InitValue(T value) => Value = value;

    public abstract void UpdateFromRemote();

    /// <summary>
    /// The invariant culture writes 0.5 as "0.5" on every machine.
    /// </summary>
    public override string ToString() => Value switch
    {
        IFormattable formattable => formattable.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        null => string.Empty,
        var value => value.ToString() ?? string.Empty,
    };
}
