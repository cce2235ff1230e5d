namespace Services;

/// <summary>The hook for push notifications, which the game does not receive.</summary>
public static class PushNotificationController
{
    public static void Init()
    {
    }
}
