/// <summary>Left on templates from the mobile builds, where it swapped sprites per platform; the desktop has one look, so it changes nothing.</summary>
public class PlatformSpriteChanger : Behaviour
{
}
