/*
 * Journals its hooks through JournalPage while carrying ILoadingPage and ISystemPage.
 */
using Orvane.UI;

namespace Game.Tests.Framework.Views.Screens;

public sealed class LoadingPage : JournalPage, ILoadingPage, ISystemPage
{
}
