/// <summary>Removes its scene object when the game starts if the stored switch under <see cref="key"/> is off.</summary>
public sealed class AutoDestroy : Listener
{
    /// <summary>The scrambled-key scheme key of the switch.</summary>
    public string key = string.Empty;

    protected override void Start()
    {
        if (DataBase.Has(key) && bool.TryParse(DataBase.Get(key), out var on) && !on)
        {
            Destroy(GameObject);
        }
    }
}
