/*
 * Supplies only a type name, "VictoryAdventurePage", for StandInPage to record.
 */
namespace Game.Tests.Flow.Pages;

public sealed class VictoryAdventurePage : StandInPage
{
}
