/*
 * Feeds mouse and finger input to the touch dispatcher and checks which observers it calls, in
 * what order and with what touches. Listen registers a Listener, which writes its calls into the
 * shared list m_Heard and whose Takes and Ended delegates a test can replace at any time. Crowd
 * stands for observers that receive several touches at once. Input is queued first and handed out
 * when the world steps, so events queued before one step arrive together.
 */
using PimoTouch;

namespace Glenmo.InputLayoutAudio.Tests;

public sealed class TouchDispatcherTests : WorldTest
{
    private static readonly Vector2 s_Spot = new(400, 300);

    private readonly List<string> m_Heard = [];

    private static TouchDispatcher Dispatcher => TouchDispatcher.Instance!;

    /// <summary>
    /// Just under 40 pixels is still a tap and 40 is not. The button is down for two steps more
    /// than the number given, so 17 steps pass and 22 do not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(39, 15, true)]
    [InlineData(40, 0, false)]
    [InlineData(0, 20, false)]
    public void AClickIsATapUnlessItStraysOrLingers(float pixelsAwayAndBack, int stepsHeld, bool isTap)
    {
        bool? wasTap = null;
        Listen("a").Ended = touch => wasTap = touch.IsTap;

        World.Input.MouseDown(s_Spot);
        Step();
        World.Input.MouseMoved(s_Spot + new Vector2(pixelsAwayAndBack, 0));
        Step(1 + stepsHeld);
        // The mouse is back where it started, so straying is judged by the farthest point of the
        // touch and not by where it ends.
        World.Input.MouseUp(s_Spot);
        Step(2);

        Assert.Equal(isTap, wasTap);
        Assert.Equal(0, Dispatcher.TouchCount);
    }

    [Fact]
    public void TwoFingersActIndependentlyAndStayOnTheScreen()
    {
        // Both listeners have the same priority and the left one is older, so it is asked first
        // and has to refuse the second finger.
        Listen("left").Takes = touch => touch.Position.X < 640;
        Listen("right");

        Press(s_Spot, finger: 7);
        Press(new Vector2(1250, 300), finger: 8);
        Slide(new Vector2(1250, 300), new Vector2(1400, 300), steps: 1, finger: 8);

        // The slide to 1400 stops at the screen's edge, 1280. That is 30 pixels in one step, or
        // 1800 a second.
        Assert.Equal([0, 30 * 60], Dispatcher.Touches.Select(touch => MathF.Round(touch.Velocity.X)));
        Lift(s_Spot, finger: 7);
        Assert.Equal(["left began", "right began", "left ended"], m_Heard);
        Assert.True(Assert.Single(Dispatcher.Touches).IsBound);
    }

    [Fact]
    public void BindingsAreAskedByPriorityThenAgeUntilOneSwallows()
    {
        var starved = Listen("starved");
        Listen("older", priority: 1, swallows: false);
        Listen("swallower", priority: 1);
        Listen("refuser", priority: 9).Takes = _ => false;
        Listen("top", priority: 5, swallows: false);

        Press(s_Spot);
        // The refuser is asked first but declines, and at equal priority the older binding goes
        // first. The swallower ends the round before the one with priority 0 is reached.
        Assert.Equal(["top began", "older began", "swallower began"], m_Heard);

        // Adding an observer that is already bound changes its binding: with priority 6 it now
        // comes before the others that accept.
        Dispatcher.Add(starved, 6, swallowsTouches: true);
        Press(s_Spot, finger: 1);
        Assert.Equal(["starved began"], m_Heard[3..]);
    }

    [Fact]
    public void MultiTouchObserversGetWhatNobodySwallowed()
    {
        var crowd = new Crowd();
        Dispatcher.Add(crowd, 0);
        Listen("left").Takes = touch => touch.Position.X < 640;

        // Two fingers go down without a step between, so all three reach the dispatcher in the
        // same round.
        World.Input.FingerDown(1, s_Spot);
        World.Input.FingerDown(2, new Vector2(900, 100));
        Press(new Vector2(1000, 100), finger: 3);

        // The crowd was added before the left listener at the same priority, yet the touch at 400
        // does not reach it: single observers are served first. The other two arrive in one array.
        Assert.Equal([900, 1000], crowd.Began.Select(touch => touch.Position.X));
    }

    [Fact]
    public void BindingsChangedDuringADispatchTakeEffectAfterIt()
    {
        var (removed, added) = (Listen("removed"), new Listener("added", m_Heard));
        var meddler = Listen("meddler", priority: 1, swallows: false);
        meddler.Takes = _ =>
        {
            Dispatcher.Remove(removed);
            Dispatcher.Add(added, 0, true);
            Dispatcher.Remove(added);
            Dispatcher.Add(added, 0, true);
            // Clearing is refused outright during a dispatch, whereas adding and removing are put
            // off.
            Assert.Throws<InvalidOperationException>(Dispatcher.Clear);
            // Replacing its own predicate makes the meddler interfere only once, so the second tap
            // shows the result.
            meddler.Takes = _ => false;
            return false;
        };

        Tap(s_Spot);
        // The removed listener hears nothing even in the round that removed it, and the added one
        // has to wait for the next touch.
        Assert.Empty(m_Heard);
        Tap(s_Spot);
        Assert.Equal(["added began", "added ended"], m_Heard);
    }

    [Fact]
    public void SuspendingFromACallbackCancelsTheOtherTouchesAndBeginsNone()
    {
        Listen("a").Ended = _ => Dispatcher.Enabled = false;
        Press(s_Spot, finger: 1);
        Press(s_Spot, finger: 2);
        m_Heard.Clear();

        // The third finger is queued for the same step as the lift, so it arrives when the
        // callback has already switched the dispatcher off.
        World.Input.FingerDown(3, s_Spot);
        Lift(s_Spot, finger: 1);

        Assert.Equal(["a ended", "a cancelled"], m_Heard);
        Assert.Equal(0, Dispatcher.TouchCount);
    }

    [Fact]
    public void AnObserverThatThrowsDoesNotJamTheDispatcher()
    {
        ExpectError("boom");
        var faulty = Listen("faulty");
        faulty.Takes = _ => throw new InvalidOperationException("boom");
        Tap(s_Spot);

        // Removing works at once only if the dispatcher has left its dispatching state despite the
        // exception.
        Dispatcher.Remove(faulty);
        Listen("sound");
        Tap(s_Spot);

        Assert.Equal(["sound began", "sound ended"], m_Heard);
    }

    private Listener Listen(string name, int priority = 0, bool swallows = true)
    {
        var listener = new Listener(name, m_Heard);
        Dispatcher.Add(listener, priority, swallows);
        return listener;
    }

    private sealed class Listener(string name, List<string> heard) : ISingleTouchObserver
    {
        public Predicate<Touch> Takes { get; set; } = _ => true;

        public Action<Touch>? Ended { get; set; }

        public bool OnTouchBegan(Touch touch)
        {
            var takes = Takes(touch);
            // A refused touch leaves no entry, so the list names only observers that accepted.
            if (takes)
            {
                heard.Add($"{name} began");
            }

            return takes;
        }

        public void OnTouchMoved(Touch touch) { }

        public void OnTouchEnded(Touch touch)
        {
            // The entry is written before the callback, so whatever the callback sets off comes
            // after it in the list.
            heard.Add($"{name} ended");
            Ended?.Invoke(touch);
        }

        public void OnTouchCancelled(Touch touch) => heard.Add($"{name} cancelled");
    }

    private sealed class Crowd : IMultiTouchObserver
    {
        public Touch[] Began { get; private set; } = [];

        /// <summary>
        /// A later call overwrites the array, so a test sees the touches of the last call only.
        /// </summary>
        public void OnTouchesBegan(Touch[] touches) => Began = touches;

        public void OnTouchesMoved(Touch[] touches) { }

        public void OnTouchesEnded(Touch[] touches) { }

        public void OnTouchesCancelled(Touch[] touches) { }
    }
}
