namespace Platform.Ads;

/// <summary>Where one kind of ad stands in the local mediation service.</summary>
internal enum AdSlot
{
    Idle,
    Loading,
    Loaded,
    Showing,
}
