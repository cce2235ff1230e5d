/*
 * Initialize looks up the two sprite ids, then passes the stored value to the private Switch,
 * which Click also uses to flip the state. Only that method changes the state; when the value
 * differs, it updates the sprite, stores the text and raises Switched, in that order.
 */
using Engine.Sprites;

/// <summary>An on/off switch whose state is stored under its preference key and survives restarts.</summary>
public class ToggleButtonClick : ButtonClick
{
    public string key = string.Empty;

    public string onSpriteName = string.Empty;

    public string offSpriteName = string.Empty;

    public BaseSprite? sprite;

    /// <summary>
    /// Because this starts as true, a stored "True" changes nothing in Initialize, while a missing
    /// key reads as false and runs the whole change, storing "False" and raising Switched.
    /// </summary>
    private bool state = true;

    private int onSpriteId = -1;

    private int offSpriteId = -1;

    public event Action<bool>? Switched;

    public bool State => state;

    public override void Initialize()
    {
        if (sprite?.Collection is { } collection)
        {
            onSpriteId = collection.GetSpriteIdByName(onSpriteName);
            offSpriteId = collection.GetSpriteIdByName(offSpriteName);
        }

        // The ids must be looked up before this call, since Switch leaves the sprite alone while
        // they are -1.
        Switch(ReadStored());
        base.Initialize();
    }

    public override void Click()
    {
        Switch(!state);
        GameSound.PositiveClick();
    }

    // Only "True" and "False" are ever written; anything else was damaged and reads as off.
    private bool ReadStored()
    {
        if (!DataBase.Has(key))
        {
            return false;
        }

        var stored = DataBase.Get(key);
        if (bool.TryParse(stored, out var on))
        {
            return on;
        }

        Debug.LogError($"The stored switch \"{key}\" reads \"{stored}\", neither on nor off; it reads as off.");
        return false;
    }

    private void Switch(bool value)
    {
        if (value == state)
        {
            return;
        }

        state = value;
        var id = value ? onSpriteId : offSpriteId;
        if (sprite?.Collection is { } collection && id >= 0)
        {
            sprite.SetSprite(collection, id);
        }

        DataBase.Set(key, value ? bool.TrueString : bool.FalseString);
        Switched?.Invoke(value);
    }
}
