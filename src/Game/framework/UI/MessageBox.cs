namespace Orvane.UI;

/// <summary>The plain message box: it jumps into place and away, completing at once.</summary>
public class MessageBox : BaseMessageBox
{
    /// <summary>Start-up hook: the game registers no message box of its own.</summary>
    public static void Initialization() => TypePath = new OrderedDictionary<Type, string>();

    public override void PlayAnimationOpen(View? previous) => ShowAtOnce();

    public override void PlayAnimationClose(View? next) => ParkAtOnce();
}
