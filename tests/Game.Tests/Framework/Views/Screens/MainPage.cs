/*
 * Journals its hooks through JournalPage while carrying IMainPage and ISystemPage.
 */
using Orvane.UI;

namespace Game.Tests.Framework.Views.Screens;

public sealed class MainPage : JournalPage, IMainPage, ISystemPage
{
}
