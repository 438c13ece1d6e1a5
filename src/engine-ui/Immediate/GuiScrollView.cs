/*
 * Scrolls a clipped area whose position the caller owns. Begin works out how far the content can
 * move, applies waiting movement, draws both bars and enters the content's space; End offers the
 * wheel and the press to this view. What End records in the host is picked up by TakeMovement in a
 * later Begin, matched by Id.
 */
namespace Glenmo.Engine.UI.Immediate;

/// <summary>
/// An open scroll view. It follows the wheel, its bars, and a drag that starts anywhere but on a field.
/// </summary>
internal readonly record struct GuiScrollView(ControlId Id, Rect Area, Vector2 Range)
{
    public const float BarRoom = 12;

    private const float BarThickness = 8;
    private const float ShortestThumb = 24;
    private const float DragThreshold = 8;
    private const float WheelStep = 48;

    public static GuiScrollView Begin(GuiClient client, Rect area, ref Vector2 position, Vector2 contentSize)
    {
        // The range is the overflow on each axis: content 500 high in an area of 300 gives 200,
        // and content that fits gives 0.
        var view = new GuiScrollView(
            client.NextId(ControlKind.ScrollView), area, Vector2.Max(contentSize - area.Size, Vector2.Zero));
        if (client.Host.Event.RawType != GuiEventType.Layout)
        {
            position += view.TakeMovement(client);
            position.X = view.Bar(client, position.X, axis: 0);
            position.Y = view.Bar(client, position.Y, axis: 1);
        }

        client.Enter(area, position);
        return view;
    }

    /// <summary>Inner views end first, so they are the first to be offered the wheel and the press.</summary>
    public void End(GuiClient client)
    {
        var (host, input) = (client.Host, client.Host.Event);
        if (Range == Vector2.Zero || !client.IsPointedAt(Area))
        {
            return;
        }

        if (input.Type == GuiEventType.Wheel)
        {
            // Begin has already placed the content for this pass, so the distance waits in the
            // host until this view next begins outside the layout pass.
            host.PendingScroll = (Id, new Vector2(input.Delta.X, -input.Delta.Y) * WheelStep);
            input.Use();
        }
        else if (input.RawType == GuiEventType.Down && host.Held?.Kind is null or ControlKind.Button)
        {
            // A press on a button counts too, so dragging from it can become a scroll. The first
            // view to claim the press keeps it.
            host.ScrollCandidate ??= Id;
            input.Use();
        }
    }

    private Vector2 TakeMovement(GuiClient client)
    {
        var (host, input) = (client.Host, client.Host.Event);
        if (host.PendingScroll is { } pending && pending.View == Id)
        {
            host.PendingScroll = null;
            return pending.Distance;
        }

        // The threshold of 8 counts only until this view holds the pointer; after that, dragging
        // back near the start still scrolls.
        if (input.Type != GuiEventType.Drag || host.ScrollCandidate != Id
            || (host.Held != Id && Vector2.Distance(host.Pointer.PressedAt, input.ScreenPosition) < DragThreshold))
        {
            return Vector2.Zero;
        }

        host.Held = Id;
        input.Use();
        // Negated so that the content follows the pointer: at scale 2, a drag 10 down lowers the
        // position by 5.
        return -input.Delta / client.Scale;
    }

    private float Bar(GuiClient client, float position, int axis)
    {
        // Taken before the early return, so the number of ids drawn does not depend on whether the
        // content overflows.
        var id = client.NextId(ControlKind.ScrollBar);
        if (Range[axis] <= 0)
        {
            return 0;
        }

        var length = Area.Size[axis];
        // The thumb shows the visible share: length 300 and range 300 give 150. Range 8700 would
        // give 10 and is raised to 24; the outer minimum keeps it inside a bar shorter than that.
        var thumb = MathF.Min(length, MathF.Max(ShortestThumb, length * length / (length + Range[axis])));
        if (client.Track(id, Strip(axis, 0, length, BarRoom)) is GuiEventType.Down or GuiEventType.Drag)
        {
            var along = client.Host.Event.Position[axis] - Area.Min[axis];
            // Centres the thumb on the pointer. With length 300 and thumb 150, 75 along is the
            // start, 150 the middle and 225 the end.
            position = Maths.InverseLerp(thumb / 2, length - thumb / 2, along) * Range[axis];
        }

        position = Maths.Clamp(position, 0, Range[axis]);
        var (skin, start) = (Gui.Skin, position / Range[axis] * (length - thumb));
        var look = client.Host.Held == id ? skin.Thumb.Pressed : null;
        Gui.Paint(Strip(axis, 0, length, BarThickness), GuiContent.None, skin.Slider);
        Gui.Paint(Strip(axis, start, thumb, BarThickness), GuiContent.None, skin.Thumb, look);
        return position;
    }

    private Rect Strip(int axis, float start, float length, float thickness) => axis == 0
        ? new Rect(Area.X + start, Area.YMax - thickness, length, thickness)
        : new Rect(Area.XMax - thickness, Area.Y + start, thickness, length);
}
