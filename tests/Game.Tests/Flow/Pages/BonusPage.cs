/*
 * Adds nothing to StandInPage, whose Openings list names it "BonusPage".
 */
namespace Game.Tests.Flow.Pages;

public sealed class BonusPage : StandInPage
{
}
