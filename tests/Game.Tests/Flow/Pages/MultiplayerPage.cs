/*
 * An empty StandInPage subclass; its openings are recorded as "MultiplayerPage".
 */
namespace Game.Tests.Flow.Pages;

public sealed class MultiplayerPage : StandInPage
{
}
