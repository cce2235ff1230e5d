/*
 * Inherits all behaviour from StandInPage and is recorded as "FailureAdventurePage".
 */
namespace Game.Tests.Flow.Pages;

public sealed class FailureAdventurePage : StandInPage
{
}
