/*
 * Inherits all behaviour from StandInPage and is recorded as "VictoryPvePage".
 */
namespace Game.Tests.Flow.Pages;

public sealed class VictoryPvePage : StandInPage
{
}
