/*
 * Passes message-box opening and loading straight to the static methods of BaseMessageBox and
 * keeps no state of its own.
 */
namespace Orvane.UI;

/// <summary>The facade of the message-box queue.</summary>
public static class MessageBoxManager
{
    public static void Open<T>(ViewParam? param) where T : BaseMessageBox => BaseMessageBox.Open<T>(param);

    public static IEnumerator LoadAll() => BaseMessageBox.LoadAll(null);

    public static IEnumerator LoadAll(Action? completion) => BaseMessageBox.LoadAll(completion);
}
