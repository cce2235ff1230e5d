/*
 * Supplies only a type name, "GameTutorialPage", for StandInPage to record.
 */
namespace Game.Tests.Flow.Pages;

public sealed class GameTutorialPage : StandInPage
{
}
