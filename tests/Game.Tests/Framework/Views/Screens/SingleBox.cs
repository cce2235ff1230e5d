/*
 * Joins JournalBox's journalling and closing on back with the ISingleMessageBox interface.
 */
using Orvane.UI;

namespace Game.Tests.Framework.Views.Screens;

public sealed class SingleBox : JournalBox, ISingleMessageBox
{
}
