/*
 * Is the popup PageB opens on back, behaving as JournalPopup does.
 */
namespace Game.Tests.Framework.Views.Screens;

public sealed class PopupQ : JournalPopup
{
}
