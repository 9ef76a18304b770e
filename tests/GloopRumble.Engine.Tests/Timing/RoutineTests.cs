/*
 * Checks routines, which are iterators that a component starts with StartRoutine and that the
 * scene resumes frame by frame. What a routine yields decides when it goes on: null, a wait in
 * seconds, a task or another iterator. SceneWithOwner gives each test a Hook to own the routine,
 * and the iterators at the end of the class note the frame in which they are resumed. The tests
 * compare those notes with the expected frames, and also cover the ways a routine stops, fails or
 * is refused.
 */
using System.Collections;

namespace GloopRumble.Engine.Tests;

public sealed class RoutineTests
{
    private static (TestScene Test, Hook Owner) SceneWithOwner()
    {
        var test = new TestScene(static scene => scene.Create("owner", scene.Create("parent")).AddComponent<Hook>());
        return (test, test.Scene.Require("owner").RequireComponent<Hook>());
    }

    /// <summary>
    /// The wait ends in the first frame at or past the given time: 0.02 s is 1.2 frames, so it
    /// resumes in frame 2. A wait of zero still gives up the current frame and resumes in frame 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.02f, 2)]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    public void Waiting_seconds_resumes_in_the_first_frame_that_much_scene_time_later(float seconds, long frame)
    {
        var (test, owner) = SceneWithOwner();
        var resumedAt = new List<long>();
        owner.StartRoutine(WaitThenNote(seconds, owner, resumedAt));

        test.RunFrames(90);

        Assert.Equal([frame], resumedAt);
    }

    [Fact]
    public void Yielding_null_resumes_once_per_frame_and_the_routine_runs_to_its_first_yield_at_once()
    {
        var (test, owner) = SceneWithOwner();
        var frames = new List<long>();
        var routine = owner.StartRoutine(NoteEachFrame(owner, frames, 4));
        Assert.Equal([0L], frames);

        test.RunFrames(5);

        // The first note is made inside StartRoutine, in frame 0. The loop's four passes end with
        // frame 3, and the resume in frame 4 leaves the loop and finishes the routine, so five
        // frames are enough.
        Assert.Equal([0L, 1L, 2L, 3L], frames);
        Assert.True(routine.IsDone);
    }

    public static TheoryData<string> TaskOutcomes => ["completes", "faults", "is cancelled"];

    [Theory]
    [MemberData(nameof(TaskOutcomes))]
    public void Waiting_for_a_task_resumes_on_the_main_thread_in_the_frame_after_it_ends(string outcome)
    {
        var (test, owner) = SceneWithOwner();
        // The test holds the source of the task, so it alone decides when and how the task ends. A
        // faulted or cancelled task has to resume the routine just as a completed one does.
        var task = new TaskCompletionSource();
        var resumedOn = new List<(int Thread, long Frame)>();
        owner.StartRoutine(WaitForTask(task.Task, owner, resumedOn));
        test.RunFrames(5);
        Assert.Empty(resumedOn);

        // The outcome arrives on another thread, as an HTTP reply would.
        var outside = new Thread(() =>
        {
            switch (outcome)
            {
                case "completes": task.SetResult(); break;
                case "faults": task.SetException(new TimeoutException()); break;
                default: task.SetCanceled(); break;
            }
        });
        outside.Start();
        // Join makes sure the outcome is set before the next check. The list must still be empty
        // then, because the end of the task may not run the routine on the outside thread, but
        // only in the next frame.
        outside.Join();
        Assert.Empty(resumedOn);
        test.RunFrame();

        Assert.Equal([(Environment.CurrentManagedThreadId, 6L)], resumedOn);
    }

    [Fact]
    public void A_routine_that_yields_another_resumes_when_the_inner_one_ends()
    {
        var (test, owner) = SceneWithOwner();
        var notes = new List<string>();
        owner.StartRoutine(Outer(owner, notes));

        test.RunFrames(30);

        // The first Inner waits 0.1 s and ends in frame 6. The second waits until frame 12 and
        // then yields an Inner of its own, which ends in frame 18. Both outer levels go on in that
        // same frame, so nesting costs no extra frames.
        Assert.Equal(["outer begins at 0", "inner ends at 6", "innermost ends at 18", "inner ends at 18", "outer ends at 18"], notes);
    }

    public static TheoryData<string> WaysToStop =>
        ["deactivate the object", "deactivate its parent", "disable the component", "StopRoutine", "StopAllRoutines", "destroy the object"];

    [Theory]
    [MemberData(nameof(WaysToStop))]
    public void A_routine_stops_for_good_when_its_object_is_deactivated_or_it_is_stopped(string how)
    {
        var (test, owner) = SceneWithOwner();
        var bystander = test.Scene.Create("bystander").AddComponent<Hook>();
        var frames = new List<long>();
        var otherFrames = new List<long>();
        var routine = owner.StartRoutine(NoteEachFrame(owner, frames, int.MaxValue));
        // The bystander runs the same iterator on another object, to show that stopping one
        // owner's routines leaves those of others alone.
        bystander.StartRoutine(NoteEachFrame(bystander, otherFrames, int.MaxValue));
        test.RunFrames(3);

        switch (how)
        {
            case "deactivate the object": owner.Owner.SetActive(false); break;
            case "deactivate its parent": owner.Owner.Parent!.SetActive(false); break;
            case "disable the component": owner.Enabled = false; break;
            case "StopRoutine": owner.StopRoutine(routine); break;
            case "StopAllRoutines": owner.StopAllRoutines(); break;
            default: test.Scene.Destroy(owner.Owner); break;
        }
        test.RunFrames(3);
        // Undoes whatever the switch did. A routine that had been paused rather than ended would
        // go on here and add frames to its list.
        owner.Owner.SetActive(true);
        owner.Owner.Parent!.SetActive(true);
        owner.Enabled = true;
        test.RunFrames(3);

        Assert.True(routine.IsDone);
        Assert.Equal([0L, 1L, 2L, 3L], frames);
        // One note on starting and one in each of the nine frames make ten.
        Assert.Equal(10, otherFrames.Count);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ends_while_the_others_go_on()
    {
        var (test, owner) = SceneWithOwner();
        var frames = new List<long>();
        var failing = owner.StartRoutine(FailOnSecondFrame(owner));
        owner.StartRoutine(NoteEachFrame(owner, frames, int.MaxValue));

        test.RunFrames(4);

        Assert.True(failing.IsDone);
        // One note on starting and four from the frames: the failure in frame 2 cost this routine
        // no frame.
        Assert.Equal(5, frames.Count);
        var error = Assert.Single(test.Log.Errors).Message;
        Assert.StartsWith("routine of Hook on \"parent/owner\" failed", error, StringComparison.Ordinal);
        Assert.Contains("broke on frame 2", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_routine_on_an_inactive_object_is_refused_with_a_warning()
    {
        var (test, owner) = SceneWithOwner();
        owner.Owner.SetActive(false);
        var frames = new List<long>();

        var routine = owner.StartRoutine(NoteEachFrame(owner, frames, int.MaxValue));
        test.RunFrames(2);

        // A refused start still returns a routine, already done, so the caller can use the result
        // without a null check. The empty list shows that not even the part before the first yield
        // ran.
        Assert.True(routine.IsDone);
        Assert.Empty(frames);
        Assert.Contains(test.Log.Lines, static l => l.Level == LogLevel.Warning && l.Message.Contains("parent/owner", StringComparison.Ordinal));
    }

    private static IEnumerator WaitThenNote(float seconds, Hook owner, List<long> resumedAt)
    {
        yield return Wait.Seconds(seconds);
        resumedAt.Add(owner.Clock.FrameCount);
    }

    /// <summary>
    /// Notes the frame before yielding, so the first note falls in the frame in which the routine
    /// is started. With int.MaxValue as the count it runs until something stops it.
    /// </summary>
    private static IEnumerator NoteEachFrame(Hook owner, List<long> frames, int count)
    {
        for (var i = 0; i < count; i++)
        {
            frames.Add(owner.Clock.FrameCount);
            yield return null;
        }
    }

    private static IEnumerator WaitForTask(Task task, Hook owner, List<(int, long)> resumedOn)
    {
        yield return Wait.ForTask(task);
        resumedOn.Add((Environment.CurrentManagedThreadId, owner.Clock.FrameCount));
    }

    private static IEnumerator Outer(Hook owner, List<string> notes)
    {
        notes.Add($"outer begins at {owner.Clock.FrameCount}");
        yield return Inner(owner, notes, nested: false);
        yield return Inner(owner, notes, nested: true);
        notes.Add($"outer ends at {owner.Clock.FrameCount}");
    }

    private static IEnumerator Inner(Hook owner, List<string> notes, bool nested)
    {
        yield return Wait.Seconds(0.1f);
        if (nested)
        {
            yield return Inner(owner, notes, nested: false);
            // The last note is the one the nested Inner has just added. Renaming it tells it apart
            // from this level's own note, which carries the same frame number.
            notes[^1] = notes[^1].Replace("inner", "innermost", StringComparison.Ordinal);
        }
        notes.Add($"inner ends at {owner.Clock.FrameCount}");
    }

    private static IEnumerator FailOnSecondFrame(Hook owner)
    {
        // Yields in frames 0 and 1, so the exception comes from a resume by the scene and not from
        // StartRoutine.
        while (owner.Clock.FrameCount < 2)
        {
            yield return null;
        }
        throw new InvalidOperationException("broke on frame 2");
    }
}
