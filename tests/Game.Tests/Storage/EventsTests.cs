/*
 * Checks that the Events hub reaches live Listener components and that AutoDestroy removes its
 * object according to a stored switch. Frames are stepped on a StorageTestHost so that destruction
 * takes effect before the result is checked.
 */
using Engine;
namespace Game.Tests.Storage;

public sealed class EventsTests : IDisposable
{
    private readonly StorageTestHost game = new();

    [Fact]
    public void OnlyLiveListenersHearTheHub()
    {
        // Raised before either listener exists; "ru" missing from the heard list shows that
        // earlier events are not replayed.
        Events.OnLanguageChange("ru");
        var kept = new GameObject().AddComponent<RecordingListener>();
        var gone = new GameObject().AddComponent<RecordingListener>();
        EngineObject.Destroy(gone.GameObject);
        game.Host.Step();

        Events.OnLanguageChange("de");
        Events.OnGoldCounters();

        Assert.Equal(new[] { "de", "gold" }, kept.Heard);
        Assert.Empty(gone.Heard);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("True", true)]
    [InlineData("False", false)]
    [InlineData("false", false)]
    [InlineData("maybe", true)]
    public void AutoDestroyRemovesItsObjectWhenTheSwitchIsOff(string? stored, bool kept)
    {
        if (stored is not null)
        {
            DataBase.Set("switch", stored);
        }

        var holder = new GameObject();
        holder.AddComponent<AutoDestroy>().key = "switch";
        // The key is assigned after AddComponent, so the component can use it only from a later
        // frame, and the steps leave time for lookup and removal.
        game.Host.Step(2);

        Assert.Equal(kept, EngineObject.Exists(holder));
    }

    public void Dispose() => game.Dispose();

    private sealed class RecordingListener : Listener
    {
        public List<string> Heard { get; } = new();

        public override void OnLanguageChange(string lang) => Heard.Add(lang);

        public override void OnGoldCounters() => Heard.Add("gold");
    }
}
