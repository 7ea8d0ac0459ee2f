/*
 * Turns each pointer's path from down edge to up edge into down, up, click and drag calls on
 * components. Process takes a pointer through Press, Move and Release in that order, while
 * CancelVanished and CancelAll end presses that got no up edge. Handlers are chosen once, at the
 * press, and kept in a PointerTrack until it is recycled into spareTracks. Send makes the calls
 * and skips targets that are not live.
 */
using System.Numerics;

namespace Roadhold.Engine.UI;

/// <summary>Presses, clicks and drags of each pointer, from its down edge to its up edge.</summary>
public sealed partial class UIEventSystem
{
    private void Process(in PointerState p)
    {
        var track = Find(p.Id);
        if (p.Down)
        {
            // A down edge for an id that still has a track ends the old press first, which keeps
            // at most one track per id for Find.
            if (track != null)
            {
                Cancel(track);
            }

            track = Press(p);
        }

        // A held pointer without a track, such as one whose press was cancelled while the UI was
        // off, does nothing until its next down edge.
        if (track == null)
        {
            return;
        }

        Move(track, p.Position);
        // Checked after the press and the move, so a pointer that goes down and up in one frame
        // can still click.
        if (p.Up)
        {
            Release(track, p.Position);
        }
    }

    private PointerTrack Press(in PointerState p)
    {
        var track = spareTracks.Count > 0 ? spareTracks[^1] : new PointerTrack();
        if (spareTracks.Count > 0)
        {
            spareTracks.RemoveAt(spareTracks.Count - 1);
        }

        var hit = HitAt(p.Position);
        track.Id = p.Id;
        track.PressPosition = p.Position;
        track.LastPosition = p.Position;
        track.Dragging = false;
        track.Press = HandlerAbove<IPointerDownHandler>(hit);
        track.Click = HandlerAbove<IPointerClickHandler>(hit);
        track.Drag = HandlerAbove<IDragHandler>(hit);
        tracks.Add(track);
        Send(track.Press, PointerCall.Down, Event(track, p.Position));
        return track;
    }

    private void Move(PointerTrack track, Vector2 position)
    {
        if (!Live(track.Drag))
        {
            track.LastPosition = position;
            return;
        }

        if (!track.Dragging)
        {
            // LastPosition stays at the press point until the threshold is reached, so the first
            // drag carries the whole distance: with a threshold of 10, a press at x 100 ignores a
            // move to 106, and a move to 112 begins the drag with a delta of 12.
            if (Vector2.Distance(position, track.PressPosition) < DragThreshold)
            {
                return;
            }

            track.Dragging = true;
            var dragObject = track.Drag!.SceneObject;
            if (track.Press != null && track.Press.SceneObject != dragObject)
            {
                // The drag takes the press over from another element: no click comes of it.
                Send(track.Press, PointerCall.Up, Event(track, position));
                track.Press = null;
            }

            // A click handler on the drag's own object is kept, so a drag released over it still
            // clicks.
            if (track.Click != null && track.Click.SceneObject != dragObject)
            {
                track.Click = null;
            }

            Send(track.Drag, PointerCall.BeginDrag, Event(track, position));
            Send(track.Drag, PointerCall.Drag, Event(track, position));
            track.LastPosition = position;
            return;
        }

        if (position != track.LastPosition)
        {
            Send(track.Drag, PointerCall.Drag, Event(track, position));
            track.LastPosition = position;
        }
    }

    private void Release(PointerTrack track, Vector2 position)
    {
        var e = Event(track, position);
        // Up goes out before the click target is checked, so an up handler that disables that
        // target also stops the click.
        Send(track.Press, PointerCall.Up, e);
        if (track.Click != null && HandlerAbove<IPointerClickHandler>(HitAt(position)) == track.Click)
        {
            Send(track.Click, PointerCall.Click, e);
        }

        if (track.Dragging)
        {
            Send(track.Drag, PointerCall.EndDrag, e);
        }

        Recycle(track);
    }

    // A pointer taken away without an up edge (an overlay took the input): its press ends without a click.
    private void Cancel(PointerTrack track)
    {
        var e = Event(track, track.LastPosition);
        Send(track.Press, PointerCall.Up, e);
        if (track.Dragging)
        {
            Send(track.Drag, PointerCall.EndDrag, e);
        }

        Recycle(track);
    }

    private void CancelVanished(InputState input)
    {
        for (var i = tracks.Count - 1; i >= 0; i--)
        {
            // Going backwards keeps the remaining indexes valid while Cancel removes tracks; the
            // bound is rechecked in case handlers shrank the list further.
            if (i < tracks.Count && !input.TryGetPointer(tracks[i].Id, out _))
            {
                Cancel(tracks[i]);
            }
        }
    }

    private void CancelAll()
    {
        while (tracks.Count > 0)
        {
            Cancel(tracks[^1]);
        }
    }

    private void Recycle(PointerTrack track)
    {
        // Only a track still in the list is recycled, so none enters the spares twice; clearing
        // the handlers stops a spare from keeping components alive.
        if (tracks.Remove(track))
        {
            track.Press = track.Click = track.Drag = null;
            spareTracks.Add(track);
        }
    }

    private PointerTrack? Find(int id)
    {
        for (var i = 0; i < tracks.Count; i++)
        {
            if (tracks[i].Id == id)
            {
                return tracks[i];
            }
        }

        return null;
    }

    /// <summary>
    /// Movement is measured from LastPosition, so that field must be updated only after the event
    /// is built.
    /// </summary>
    private PointerEvent Event(PointerTrack track, Vector2 position) =>
        new(track.Id, position, track.PressPosition, position - track.LastPosition, world.Time.TimeSinceStart);

    private static bool Live(Component? c) => c != null && c.IsActiveAndEnabled;

    // Each call is caught on its own: a handler that throws is logged and the rest of the input goes on.
    private static void Send(Component? target, PointerCall call, in PointerEvent e)
    {
        // A target disabled during the press gets no up or end-drag call and must reset itself, as
        // Selectable does in OnDisable.
        if (!Live(target))
        {
            return;
        }

        try
        {
            // Press finds its targets by the down, click and drag interfaces, so those casts hold;
            // the other three interfaces are optional.
            switch (call)
            {
                case PointerCall.Down:
                    ((IPointerDownHandler)target!).OnPointerDown(e);
                    break;
                case PointerCall.Up:
                    (target as IPointerUpHandler)?.OnPointerUp(e);
                    break;
                case PointerCall.Click:
                    ((IPointerClickHandler)target!).OnPointerClick(e);
                    break;
                case PointerCall.BeginDrag:
                    (target as IBeginDragHandler)?.OnBeginDrag(e);
                    break;
                case PointerCall.Drag:
                    ((IDragHandler)target!).OnDrag(e);
                    break;
                case PointerCall.EndDrag:
                    (target as IEndDragHandler)?.OnEndDrag(e);
                    break;
            }
        }
        catch (Exception ex)
        {
            World.ReportException(target, CallName(call), ex);
        }
    }

    private static string CallName(PointerCall call) => call switch
    {
        PointerCall.Down => "OnPointerDown",
        PointerCall.Up => "OnPointerUp",
        PointerCall.Click => "OnPointerClick",
        PointerCall.BeginDrag => "OnBeginDrag",
        PointerCall.Drag => "OnDrag",
        _ => "OnEndDrag",
    };

    private enum PointerCall
    {
        Down,
        Up,
        Click,
        BeginDrag,
        Drag,
        EndDrag,
    }

    private sealed class PointerTrack
    {
        public int Id;
        public Vector2 PressPosition;
        public Vector2 LastPosition;
        public bool Dragging;
        public Component? Press;
        public Component? Click;
        public Component? Drag;
    }
}
