/*
 * Plays the test skeleton's animations through AnimationState and checks the poses, the events and
 * the life of track entries. Most tests begin with Play, which puts an animation on track 0 of a
 * new state, and then move time on by hand. Update advances the tracks and raises events; Apply
 * writes the pose to the skeleton, and UpdateWorldTransform must follow before world positions are
 * read. Entries can be queued, replaced or reused, so several tests compare object identity as
 * well as values.
 */
using Engine.Skeletons;

namespace Engine.Tests.Skeletons;

public sealed class AnimationStateTests
{
    private readonly SkeletonData data = TestSkeleton.Read();

    /// <summary>
    /// Scale runs from 0.5 to 2 over one second, so at 0.25 it is 0.5 + 1.5 * 0.25 = 0.875, and x
    /// is 50 * 0.25 = 12.5. Rotation is still 0 there and 90 at 0.5, so it does not rise evenly.
    /// The last row shows that the end pose is held after the animation is over.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0f, 0f)]
    [InlineData(0.25f, 0.875f, 0f, 12.5f)]
    [InlineData(0.5f, 1.25f, 90f, 25f)]
    [InlineData(1f, 2f, 90f, 50f)]
    [InlineData(3f, 2f, 90f, 50f)]
    public void AnAnimationPosesTheBonesAtAGivenTime(float time, float scale, float rotation, float x)
    {
        var (skeleton, state) = Play("grow", loop: false);

        state.Update(time);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();

        var body = skeleton.FindBone("body")!;
        Assert.Equal(scale, body.ScaleX, 4);
        Assert.Equal(rotation, body.Rotation, 4);
        Assert.Equal(x, body.WorldX, 3);
        Assert.Equal(100f, body.WorldY, 3);
        // Green falls from 1 to 0 over the same second and then stays at 0.
        var expectedGreen = 1f - Math.Min(time, 1f);
        Assert.Equal(expectedGreen, skeleton.FindSlot("back")!.Color.G, 4);
    }

    [Theory]
    [InlineData(false, 3.5f, 1)]
    [InlineData(true, 3.5f, 3)]
    [InlineData(true, 0.9f, 0)]
    public void CompletionFiresOnceAtTheEndOrOncePerLoop(bool loop, float seconds, int completions)
    {
        var (skeleton, state) = Play("grow", loop);
        var entry = state.GetCurrent(0)!;
        var fired = 0;
        var ended = 0;
        entry.Complete += _ => fired++;
        entry.End += _ => ended++;

        // Small steps make sure that a completion is not raised again by later updates. In 3.5
        // seconds a loop of one second passes its end at 1, 2 and 3.
        for (var t = 0f; t < seconds; t += 0.1f)
        {
            state.Update(0.1f);
            state.Apply(skeleton);
        }

        Assert.Equal(completions, fired);
        // Reaching the end is not End: that event comes when another animation replaces the entry
        // or the track is cleared.
        Assert.Equal(0, ended);
    }

    [Fact]
    public void EventsAndCompletionsFireInTheOrderOfTime()
    {
        var (_, state) = Play("grow", loop: true);
        var log = new List<string>();
        var entry = state.GetCurrent(0)!;
        // The handler is added after SetAnimation and is still called, because Start is raised by
        // the first Update.
        entry.Start += _ => log.Add("start");
        entry.Event += (_, e) => log.Add($"{e.Data.Name}:{e.Int}:{e.String}");
        entry.Complete += _ => log.Add("complete");

        state.Update(0.5f);
        // Goes from 0.5 to 2.3 and so passes two loop ends in one call. The third round gets only
        // 0.3 seconds in, which reaches the ping but not the pong.
        state.Update(1.8f);

        Assert.Equal(["start", "ping:1:", "pong:5:late", "complete", "ping:1:", "pong:5:late", "complete", "ping:1:"], log);
    }

    [Fact]
    public void TheIntegerTagTravelsWithTheTrackEntry()
    {
        var (_, state) = Play("grow", loop: false);
        var tagged = state.GetCurrent(0)!;
        tagged.additionalValue = 4;
        var seen = new List<int>();
        // A handler on the state hears every track, so the tag lets it tell which play has
        // completed.
        state.Complete += entry => seen.Add(entry.additionalValue);

        state.Update(2f);

        Assert.Equal([4], seen);
    }

    [Fact]
    public void QueuedAnimationsFollowAfterTheirDelayAndEndTheOneBefore()
    {
        var (skeleton, state) = Play("grow", loop: false);
        var first = state.GetCurrent(0)!;
        // With a delay of 0 the queued animation starts when the one before it ends, here after 1
        // second.
        var next = state.AddAnimation(0, "hide", false, 0f);
        var log = new List<string>();
        state.Start += entry => log.Add($"start {entry}");
        state.End += entry => log.Add($"end {entry}");

        state.Update(0.9f);
        Assert.Same(first, state.GetCurrent(0));
        state.Update(0.2f);
        state.Apply(skeleton);

        Assert.Same(next, state.GetCurrent(0));
        // The updates sum to 1.1, and the 0.1 beyond the end of the first animation is carried
        // into the next.
        Assert.Equal(0.1f, next.TrackTime, 4);
        Assert.Equal(["start grow", "end grow", "start hide"], log);
        state.Update(0.5f);
        state.Apply(skeleton);
        Assert.Null(skeleton.FindSlot("back")!.Attachment);
        // The entry is now at 0.1 + 0.5 = 0.6 seconds, where the fade has left an alpha of 0.4.
        Assert.Equal(0.4f, skeleton.FindSlot("back")!.Color.A, 4);
    }

    [Fact]
    public void SettingOrClearingATrackEndsWhatPlayedThere()
    {
        var (_, state) = Play("grow", loop: true);
        var ended = new List<string>();
        state.End += entry => ended.Add(entry.Animation.Name);

        state.SetAnimation(0, "hide", false);
        state.ClearTracks();

        // Both ends are heard although Update was not called, so replacing and clearing raise End
        // themselves.
        Assert.Equal(["grow", "hide"], ended);
        Assert.Null(state.GetCurrent(0));
        Assert.Throws<ArgumentException>(() => state.SetAnimation(0, "missing", false));
    }

    [Fact]
    public void TimeScalesOfTheStateAndTheEntryMultiply()
    {
        var (skeleton, state) = Play("grow", loop: false);
        state.TimeScale = 2f;
        state.GetCurrent(0)!.TimeScale = 0.25f;

        state.Update(1f);
        state.Apply(skeleton);

        // One second becomes 1 * 2 * 0.25 = 0.5 on the track, just where the rotation reaches 90.
        Assert.Equal(0.5f, state.GetCurrent(0)!.TrackTime, 4);
        Assert.Equal(90f, skeleton.FindBone("body")!.Rotation, 4);
    }

    [Fact]
    public void SkinsSwitchTheAttachmentsOfTheSameName()
    {
        var skeleton = new Skeleton(TestSkeleton.Read(withAtlas: false));
        // The slot names its attachment, but the name finds nothing here until a skin that holds
        // it is set.
        Assert.Null(skeleton.FindSlot("back")!.Attachment);

        skeleton.SetSkin("square");
        var square = skeleton.FindSlot("back")!.Attachment as RegionAttachment;
        skeleton.SetSkin("round");
        var round = skeleton.FindSlot("back")!.Attachment as RegionAttachment;

        Assert.Equal(("frame", 40f), (square!.Path, square.Width));
        Assert.Equal(("dot", 20f), (round!.Path, round.Width));
        Assert.Throws<ArgumentException>(() => skeleton.SetSkin("missing"));
    }

    [Fact]
    [ExpectsLoggedException(typeof(InvalidOperationException))]
    public void AFaultyHandlerIsLoggedAndTheTracksStillMoveOn()
    {
        // Collects the log in which the handler's exception must appear.
        using var host = new Engine.Hosting.HeadlessHost();
        var (_, state) = Play("grow", loop: false);
        state.SetAnimation(1, "hide", loop: false);
        var queued = state.AddAnimation(0, "hide", loop: false, delay: 0f);
        state.Complete += entry => throw new InvalidOperationException("a broken handler");
        var heard = new List<string>();
        state.End += entry => heard.Add("end " + entry.Animation.Name);
        state.Start += entry => heard.Add("start " + entry.Animation.Name);

        state.Update(1.5f);

        // Track 0 hands over to its queued entry despite the fault, and the last line is the start
        // on track 1, which is updated after it.
        Assert.Equal(["start grow", "end grow", "start hide", "start hide"], heard);
        Assert.Same(queued, state.GetCurrent(0));
        Assert.Equal(1.5f, state.GetCurrent(1)!.TrackTime, 4);
        Assert.Contains(host.Log, entry => entry.Type == LogType.Exception && entry.Message.Contains("a broken handler"));
    }

    [Fact]
    public void ARecycledEntryComesBackWithoutTheHandlersTimeOrTagOfItsLastPlay()
    {
        var (_, state) = Play("grow", loop: false);
        state.RecycleEntries = true;
        var first = state.GetCurrent(0)!;
        var heard = new List<string>();
        first.Complete += _ => heard.Add("first complete");
        first.End += _ => heard.Add("first end");
        first.additionalValue = 7;
        state.Update(2f);

        // The first entry is still on the track when this play is made, so the new play needs
        // another object.
        var second = state.SetAnimation(0, "grow", false);
        state.Update(0.1f);
        var third = state.SetAnimation(0, "grow", true);
        state.Update(2.5f);

        Assert.NotSame(first, second);
        Assert.Same(first, third);
        // Time counts from 0 again, giving 2.5 and not 4.5. The new play passes its loop end
        // twice, yet the old handlers stay silent.
        Assert.Equal((0, true, 2.5f), (third.additionalValue, third.Loop, third.TrackTime));
        Assert.Equal(["first complete", "first end"], heard);
    }

    [Fact]
    public void APlayStartedInsideACompletionNeverGetsTheEntryThatIsCompleting()
    {
        var (_, state) = Play("grow", loop: false);
        state.RecycleEntries = true;
        state.Update(0.1f);
        var completing = state.GetCurrent(0)!;
        var handedOut = new List<TrackEntry>();
        // A group's play poses at once, so a replay inside a handler updates the state it runs in.
        completing.Complete += _ =>
        {
            // The outer Update is still working on the completing entry, so reusing it here would
            // change that entry under the running loop.
            handedOut.Add(state.SetAnimation(0, "grow", false));
            state.Update(0f);
            handedOut.Add(state.SetAnimation(0, "grow", false));
        };

        state.Update(2f);

        Assert.DoesNotContain(completing, handedOut);
        Assert.Same(handedOut[1], state.GetCurrent(0));
        // The time left over in the outer update must not be added to a play that was started
        // inside it.
        Assert.Equal(0f, handedOut[1].TrackTime);
    }

    /// <summary>
    /// Does not call Update, so handlers added after it still hear Start.
    /// </summary>
    private (Skeleton Skeleton, AnimationState State) Play(string animation, bool loop)
    {
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, animation, loop);
        return (skeleton, state);
    }
}
