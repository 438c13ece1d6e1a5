/*
 * Turns a ring of items by finger or by spring and shares its position with other wheels through a
 * Signal. The wheel that holds the signal's lock drives: UpdateView moves its spring and writes
 * the index and the remainder to the signal. The others copy the signal into their springs in
 * LateUpdateView, which also sets the rotation for both kinds. A touch locks the signal as User,
 * and its release locks it again as Self until the spring rests. Positive turns lead to earlier
 * elements, so signal and element indexes have opposite signs.
 */
using PimoAudio;

namespace PimoPlix.Creator.Views.Controls;

/// <summary>
/// A wheel of items that always comes to rest with one, the selection, at its reference angle. Only that one and three
/// to either side are active, so it turns endlessly through any number. Speeds are degrees a step.
/// </summary>
public sealed class WheelView : Component, ISignalView, IControlView
{
    public const string TickAudio = "WheelTickAudio";
    public const int VisibleElementCount = 7;
    public const float RotationOffset = 0.06f;
    public const float MinTapToScrollDelta = 0.2f;

    private const float Turn = 360;

    [Stored] internal SceneObject? m_ContentTransform;
    [Stored] internal MeshRenderer? m_WheelMesh;
    [Stored] internal Signal? m_Signal;
    [Stored] internal Layer? m_ElementsLayer;
    [Stored] internal Layer? m_GarbageElementLayer;
    [Stored] internal AudioSet? m_WheelTickAudioSet;
    [Stored] internal bool m_DetentFlag = true;
    [Stored] internal int m_DetentCount = 1;
    [Stored] internal float m_OffsetDegrees;
    [Stored] internal float m_TapEnvelopeDegrees = 15;
    [Stored] internal float m_TapForceDegrees = 5;
    [Stored] internal float m_MaxSwipePower = 25;
    [Stored] internal bool m_AdvanceWheelOnTap = true;
    [Stored] internal float m_ElementOffset;
    [Stored] internal bool m_IsFirstTouch = true;

    private readonly List<WheelElement> m_GarbageElements = [];
    /// <summary>
    /// A mutable struct, so it must stay a field that is not readonly: a change made to a copy
    /// would be lost.
    /// </summary>
    private Spring m_Spring = new(Damping: 0.15f, Response: 0.01f, ValueThreshold: 1, VelocityThreshold: 0.0001f);
    private Touch? m_Touch;
    private bool m_IsInitialized;

    public event Action<SceneObject>? SelectionDidChange;

    public List<WheelElement> Elements { get; } = [];

    /// <summary>The elements less the fillers.</summary>
    public List<WheelElement> ActualElements { get; } = [];

    public Dictionary<SceneObject, WheelElement> ElementLookup { get; } = [];

    public SceneObject ContentTransform => m_ContentTransform ??= FallBackToOwnTransform();

    public Layer ElementsLayer => m_ElementsLayer ??= ContentTransform.GetOrAdd<Layer>();

    public MeshRenderer? WheelMesh => m_WheelMesh ??= ContentTransform.FindBelow<MeshRenderer>();

    public Signal Signal => Below(ref m_Signal, includeInactive: true)!;

    public TouchArea? TouchArea => Below(ref field, includeInactive: true);

    public AudioSet? WheelTickAudioSet => Below(ref m_WheelTickAudioSet);

    public bool HasTouch => m_Touch is not null;

    public int DetentCount => m_DetentCount;

    public float MaxSwipePower => m_MaxSwipePower;

    /// <summary>
    /// A release at speed v is expected to coast v / Damping, so this limit keeps that to a tenth
    /// of a detent. With 20 detents it is 0.15 * 0.1 * 18 = 0.27, and 0.27 / 0.15 = 1.8 degrees.
    /// </summary>
    public float MaxVelocity => m_Spring.Damping * 0.1f * Theta;

    public bool IsWheelOrientationVertical => m_OffsetDegrees is 90 or 270;

    public bool AreElementsOffset => m_ElementOffset != 0;

    public float Radius => WheelMesh?.Bounds.Extents.X ?? 0;

    /// <summary>
    /// The inverse of SignalToSpring. With 18 degrees a detent, a value of 40 at index 2 gives (40
    /// - 36) / 18, about 0.22. As the signal counts in detents, each wheel converts it with its own
    /// Theta.
    /// </summary>
    public float SpringToSignal => (m_Spring.Value - GetDetentOffset(Turn)) / Theta;

    public SceneObject? SelectedSceneObject => Elements.ElementAtOrDefault(SelectedIndex)?.SelectedElement;

    public int SelectedIndex
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            // Set before the event and the tick, since SelectedSceneObject is looked up by the new
            // index.
            field = value;
            if (SelectedSceneObject is { } selected)
            {
                SelectionDidChange?.Invoke(selected);
            }

            if (WheelTickAudioSet is { IsActiveAndEnabled: true } audio)
            {
                audio.Play(TickAudio);
            }
        }
    }

    private float Theta => GetDetentDisplacement(Turn);

    private bool IsDriving => Signal.Context == this;

    /// <summary>
    /// The remainder keeps the sign of the index, hence the second one: -1 of 10 gives 9. A count
    /// of 0 gives 0.
    /// </summary>
    public static int WrapIndex(int index, int count) => count > 0 ? (index % count + count) % count : 0;

    public static int GetDetentDirection(float velocity, float threshold) =>
        MathF.Abs(velocity) > threshold ? Math.Sign(velocity) : 0;

    public float GetDetentDisplacement(float period) => period / Math.Max(m_DetentCount, 1);

    public float GetDetentOffset(float period) => GetDetentDisplacement(period) * Signal.Index;

    public int GetDetentIndex(float value, float period) => Maths.RoundToInt(value / GetDetentDisplacement(period));

    public float GetDetentRotation(int detent) => Theta * detent;

    public Vector2 GetDetentPosition(int detent) => Vector2.UnitX.Rotated(GetDetentRotation(detent)) * Radius;

    public float SignalToSpring(float value) => GetDetentOffset(Turn) + Theta * value;

    public int GetSelectedElementIndex(int index) => WrapIndex(-index, Elements.Count);

    public int GetSelectedDetentIndex(int index) => WrapIndex(-index, m_DetentCount);

    /// <summary>
    /// With a step of 18, a value of 40 goes to 54 for a positive direction, and to 36 for a
    /// negative one or for 0, which takes the nearest.
    /// </summary>
    public float GetDetent(float value, float period, int direction)
    {
        var step = GetDetentDisplacement(period);
        return step * MathF.Round(value / step, direction switch
        {
            > 0 => MidpointRounding.ToPositiveInfinity,
            < 0 => MidpointRounding.ToNegativeInfinity,
            _ => MidpointRounding.ToEven,
        });
    }

    public void Add(SceneObject item, bool isFillerElement)
    {
        if (ElementLookup.ContainsKey(item))
        {
            throw new ArgumentException($"{item.Name} is on the wheel already.", nameof(item));
        }

        var container = new SceneObject($"{item.Name} Container", ElementsLayer.Transform);
        ElementsLayer.Add(container.Add<Layer>());
        container.Position = container.Position.WithXY(ContentTransform.Position.XY);
        container.Get<Layer>()!.Adopt(item);
        item.LocalScale = Vector3.One;
        item.MoveToOrigin();

        var element = ElementLookup[item] = container.Add(new WheelElement { Cell = container, Element = item });
        Place(element, GetDetentRotation(Elements.Count), 0);
        if (isFillerElement)
        {
            // Fillers repeat the actual elements in turn: after three of those, the first filler
            // maps to 3 % 3 = 0 and the next to 1. At least one actual element must be there
            // first, or the remainder divides by zero.
            element.MappedElement = ActualElements[Elements.Count % ActualElements.Count].Element;
        }
        else
        {
            ActualElements.Add(element);
        }

        Elements.Add(element);
        UpdateLocalElements();
    }

    public void Remove(SceneObject item)
    {
        if (ElementOf(item) is { } element)
        {
            ElementsLayer.Adopt(item, withoutLayer: Transform);
            ElementLookup.Remove(item);
            Elements.Remove(element);
            ActualElements.Remove(element);
            element.Cell.Destroy();
        }
    }

    /// <summary>Sets the elements aside, for <see cref="DeleteStoredColorOptions"/>.</summary>
    public void Clear()
    {
        foreach (var element in Elements.Where(Liveness.IsAlive))
        {
            m_GarbageElements.Add(element);
            m_GarbageElementLayer?.Adopt(element.Cell);
        }

        ElementLookup.Clear();
        Elements.Clear();
        ActualElements.Clear();
        (Signal.Index, Signal.Value) = (0, 0);
        m_Spring = m_Spring with { Velocity = 0, Target = 0, Value = 0 };
        ContentTransform.LocalRotation = Quaternion.Identity;
    }

    public void DeleteStoredColorOptions()
    {
        // A routine needs an active component. Otherwise the elements stay in the list until a
        // later call.
        if (IsActiveAndEnabled)
        {
            StartRoutine(DeleteAtEndOfFrame());
        }

        IEnumerator DeleteAtEndOfFrame()
        {
            yield return Wait.EndOfFrame;
            // The list is read only now, so elements cleared since the call go as well.
            m_GarbageElements.ForEach(element => element.Cell.OrNull()?.Destroy());
            m_GarbageElements.Clear();
        }
    }

    public void SetSelectedObject(SceneObject? selectedObject, bool isAnimated)
    {
        if (ElementOf(selectedObject) is { } element)
        {
            SelectedIndex = Elements.IndexOf(element);
            ScrollTo(selectedObject, isAnimated);
        }
    }

    public void ScrollTo(SceneObject? item, bool isAnimated)
    {
        if (ElementOf(item) is { } element)
        {
            ScrollTo(-Elements.IndexOf(element));
            m_Spring.Value = isAnimated ? m_Spring.Value : m_Spring.Target;
            // Without the lock UpdateControlView would not run the spring. If the signal is held
            // already, Lock returns false and its holder stays.
            Signal.Lock(this, SignalType.Self);
        }
    }

    /// <summary>Springs there if the wheel is settling, and jumps there if it is at rest.</summary>
    public void ScrollTo(int index)
    {
        (Signal.Index, Signal.Value, m_Spring.Target) = (index, 0, index * Theta);
        UpdateLocalElements();
    }

    public void SetLock(bool isLocked)
    {
        // The finger is released first, while the area is still on, so that the wheel can settle.
        CancelTouches();
        TouchArea?.Enabled = !isLocked;
    }

    public void CancelTouches() => OnTouchUp(TouchArea, m_Touch);

    public void SetupView()
    {
        if (!m_IsInitialized && FindBelow<TouchAreaObserver>(includeInactive: true) is { } observer)
        {
            // A finger that slides onto the wheel grabs it just as one that lands there does.
            observer.TouchDownDelegate = observer.TouchEnterDelegate = OnTouchDown;
            observer.TouchUpDelegate = observer.TouchCancelledDelegate = OnTouchUp;
        }

        m_IsInitialized = true;
    }

    public void UpdateView() => UpdateControlView();

    public void UpdateControlView()
    {
        if (!IsDriving)
        {
            return;
        }

        if (Signal.Type == SignalType.User)
        {
            UpdateSpringUser();
        }
        else
        {
            UpdateSpringSelf();
        }

        // The order matters: the selection and SpringToSignal both read the index set here.
        Signal.Index = GetDetentIndex(m_Spring.Value, Turn);
        SelectedIndex = GetSelectedElementIndex(Signal.Index);
        Signal.Value = SpringToSignal;
        UpdateLocalElements();
        if (Signal.Type == SignalType.Self && m_Spring.IsResting)
        {
            // Resting allows up to 1 degree of error. With the value at 0 and the lock gone,
            // LateUpdateView treats this wheel as a follower and puts it exactly on its detent in
            // the same step.
            Signal.Value = m_DetentFlag ? 0 : Signal.Value;
            Signal.Unlock();
        }
    }

    public void LateUpdateView()
    {
        if (!IsDriving)
        {
            // This is also how a wheel at rest jumps when ScrollTo changes the index.
            var value = SignalToSpring(Signal.Value);
            m_Spring = m_Spring with { Velocity = value - m_Spring.Value, Target = value, Value = value };
        }

        ContentTransform.LocalRotation = Quaternion.AboutZ(m_OffsetDegrees + m_Spring.Value);
    }

    // A finger that was on the wheel when it went away never reports its release.
    protected override void OnDisabled() => CancelTouches();

    private WheelElement? ElementOf(SceneObject? item) =>
        item is null ? null : ElementLookup.GetValueOrDefault(item).OrNull();

    private SceneObject FallBackToOwnTransform()
    {
        Log.Warning("No content transform was serialized for this WheelView, unexpected results may occur", this);
        return Transform;
    }

    private Vector2 WorldPoint(Vector2 pixel) => TouchArea?.Camera?.ScreenToWorldPoint(pixel) ?? default;

    private Vector2 LocalPoint(Vector2 pixel) => Transform.InverseTransformPoint(WorldPoint(pixel));

    private void UpdateSpringUser()
    {
        var turned =
            m_Touch is null ? 0 : LocalPoint(m_Touch.PreviousPosition).SignedAngleTo(LocalPoint(m_Touch.Position));
        // A turn of 40 degrees in one step counts as 25 by default.
        turned = Maths.Clamp(turned, -m_MaxSwipePower, m_MaxSwipePower);
        // Value and target move together, so no pull builds up under the finger. The velocity
        // closes half the gap each step: a steady turn of 8 gives 4, 6, 7, which smooths the speed
        // used at release.
        m_Spring.Value = m_Spring.Target += turned;
        m_Spring.Velocity += (turned - m_Spring.Velocity) / 2;
    }

    private void UpdateSpringSelf()
    {
        // Without detents the target follows the value, so nothing pulls and damping alone stops
        // the wheel. With them, a wheel at rest 18 degrees off gains 18 * 0.01 = 0.18 in its first
        // step.
        m_Spring.Target = m_DetentFlag ? m_Spring.Target : m_Spring.Value;
        m_Spring.Velocity = m_Spring.Velocity * (1 - m_Spring.Damping)
            + (m_Spring.Target - m_Spring.Value) * m_Spring.Response;
        m_Spring.Value += m_Spring.Velocity;
    }

    private void OnTouchDown(TouchArea area, Touch touch)
    {
        if (HasTouch)
        {
            return;
        }

        // A new finger takes the signal from whichever wheel holds it, a settling one included.
        if (!IsDriving || Signal.Type != SignalType.User)
        {
            Signal.Unlock();
        }

        // The target is brought to the current value, which stops a settling wheel under the
        // finger.
        if (Signal.Lock(this, SignalType.User))
        {
            (m_Touch, m_Spring.Velocity, m_Spring.Target) = (touch, 0, m_Spring.Value);
        }
    }

    private void OnTouchUp(TouchArea? area, Touch? touch)
    {
        if (touch is null || touch != m_Touch)
        {
            return;
        }

        if (IsDriving)
        {
            // Lock refuses while there is a holder, even the same wheel, so going from User to
            // Self takes both calls.
            Signal.Unlock();
            Signal.Lock(this, SignalType.Self);
            var velocity = m_Spring.Velocity = Maths.Clamp(m_Spring.Velocity, -MaxVelocity, MaxVelocity);
            m_Spring.Target =
                GetDetent(m_Spring.Value + velocity / m_Spring.Damping, Turn, GetDetentDirection(velocity, 1));
            if (touch.IsTap && !m_IsFirstTouch && m_AdvanceWheelOnTap)
            {
                // The kick fades with the distance from the detent: 6 degrees off gives 6 / 15 =
                // 0.4, and so 0.6 * 5 = 3 with the default values.
                var offDetent = Maths.Clamp01(MathF.Abs(m_Spring.Value - GetDetentOffset(Turn)) / m_TapEnvelopeDegrees);
                m_Spring.Velocity -= (1 - offDetent) * m_TapForceDegrees;
                AdvanceWheelByTouch(touch);
            }
        }

        (m_Touch, m_IsFirstTouch) = (null, false);
    }

    private void AdvanceWheelByTouch(Touch touch)
    {
        if (TouchArea is null)
        {
            return;
        }

        var offset = WorldPoint(touch.Position) - Transform.Position.XY;
        var aside = IsWheelOrientationVertical ? offset.X : offset.Y;
        if (MathF.Abs(aside) > MinTapToScrollDelta)
        {
            // A tap on the positive side lowers the signal index and so selects the next element:
            // from index -3, element 3, to -4, element 4.
            ScrollTo(Signal.Index - Math.Sign(aside));
        }
    }

    private void Place(WheelElement element, float angle, float twist)
    {
        var item = element.Element;
        // The twist turns only the item itself; its position below follows the angle alone.
        item.LocalRotation = Quaternion.AboutZ(angle + twist);
        if (AreElementsOffset)
        {
            item.LocalPosition = item.LocalPosition.WithXY(Vector2.UnitX.Rotated(angle) * (1 + m_ElementOffset));
        }
    }

    private void UpdateLocalElements()
    {
        if (Elements.Count < VisibleElementCount || m_DetentCount < VisibleElementCount)
        {
            return;
        }

        const int Reach = VisibleElementCount / 2;
        for (var k = 0; k < Elements.Count; k++)
        {
            // Runs from three after the selection to three before it. With 10 elements, 20 detents
            // and signal index 2, the selection is element 8 on detent 18. Its 324 degrees and the
            // wheel's 36 make a full turn, which leaves it at the reference angle.
            var element = Elements[WrapIndex(SelectedIndex + Reach - k, Elements.Count)];
            element.Cell.SetActive(k < VisibleElementCount);
            if (k < VisibleElementCount)
            {
                var detent = WrapIndex(GetSelectedDetentIndex(Signal.Index) + Reach - k, m_DetentCount);
                Place(element, GetDetentRotation(detent), (k - 2) * RotationOffset);
            }
        }
    }

    /// <summary>The wheel's rotation, and where it is heading.</summary>
    public record struct Spring(float Damping, float Response, float ValueThreshold, float VelocityThreshold)
    {
        public float Target { get; set; }

        public float Value { get; set; }

        public float Velocity { get; set; }

        /// <summary>
        /// Both limits are needed, since a wheel that swings through its target is close to it but
        /// still moving.
        /// </summary>
        public readonly bool IsResting =>
            MathF.Abs(Target - Value) <= ValueThreshold && MathF.Abs(Velocity) <= VelocityThreshold;
    }
}
