/*
 * An empty StandInPage subclass; its openings are recorded as "DailyPage".
 */
namespace Game.Tests.Flow.Pages;

public sealed class DailyPage : StandInPage
{
}
