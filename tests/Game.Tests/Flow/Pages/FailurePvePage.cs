/*
 * Inherits all behaviour from StandInPage and is recorded as "FailurePvePage".
 */
namespace Game.Tests.Flow.Pages;

public sealed class FailurePvePage : StandInPage
{
}
