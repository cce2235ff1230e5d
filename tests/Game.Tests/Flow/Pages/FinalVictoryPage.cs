/*
 * Supplies only a type name, "FinalVictoryPage", for StandInPage to record.
 */
namespace Game.Tests.Flow.Pages;

public sealed class FinalVictoryPage : StandInPage
{
}
