/*
 * Adds nothing to StandInPage, whose Openings list names it "VictoryPvpPage".
 */
namespace Game.Tests.Flow.Pages;

public sealed class VictoryPvpPage : StandInPage
{
}
