using Engine;

namespace Platform.RemoteSettings;

/// <summary>Reports the settings as refreshed on its first frame, as a fetch from a server would, then goes.</summary>
internal sealed class RemoteSettingsUpdater : Behaviour
{
    public static void ScheduleRefreshReport()
    {
        var holder = new GameObject("RemoteSettings");
        EngineObject.DontDestroyOnLoad(holder);
        holder.AddComponent<RemoteSettingsUpdater>();
    }

    protected override void Update()
    {
        EngineObject.Destroy(GameObject);
        RemoteSettingsService.ReportRefresh();
    }
}
