/*
 * An empty StandInPage subclass; its openings are recorded as "SelectLevelPage".
 */
namespace Game.Tests.Flow.Pages;

public sealed class SelectLevelPage : StandInPage
{
}
