/*
 * Journals its hooks under its own type name, through JournalPage.
 */
namespace Game.Tests.Framework.Views.Screens;

public sealed class SelectLevelPage : JournalPage
{
}
