/*
 * Adds only a distinct popup type; its behaviour comes from JournalPopup.
 */
namespace Game.Tests.Framework.Views.Screens;

public sealed class PopupP : JournalPopup
{
}
