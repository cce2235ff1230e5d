/*
 * Adds only a distinct type; journalling and closing come from JournalBox.
 */
namespace Game.Tests.Framework.Views.Screens;

public sealed class BoxB : JournalBox
{
}
