using System.Numerics;
using Roadhold.Engine;

namespace Roadhold.Game.UI.Shops;

/// <summary>The per-frame motion (drag, coast, snap), the nearest-item pick and the centred item's scale.</summary>
public abstract partial class SlideSelect3D
{
    /// <summary>Under this distance the snap lands at once: a fixed 0.2, whatever the frame time.</summary>
    public const float Snap_land_distance = Snap_speed / 60f;

    protected override void Update()
    {
        if (!ready || selectCamera == null)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var x = selectCamera.Transform.Position.X;
        var last = shownItems.Count - 1;
        if (isDragging)
        {
            var a = slideVelocity * dt;
            if (x - a < centerOffset - overflow || x - a > centerOffset + (itemSpace * last) + overflow)
            {
                slideVelocity = 0;
            }
            else
            {
                moveBy(a);
            }

            pickNearest();
        }
        else if (slideVelocity == 0)
        {
            var d = x - ((itemSpace * selectedIndex) + centerOffset);
            if (d != 0)
            {
                // Landing also when a frame's step would pass the target, so a slow frame cannot jitter across it.
                var step = Snap_speed * dt;
                moveBy(MathF.Abs(d) < Snap_land_distance || MathF.Abs(d) <= step ? d : (d > 0 ? step : -step));
            }
        }
        else if (MathF.Abs(slideVelocity) <= MathF.Abs(slideDeceleration * dt * 10))
        {
            slideVelocity = 0;
            pickNearest();
        }
        else
        {
            slideVelocity = (slideVelocity - (slideDeceleration * dt)) / 1.1f;
            var a = slideVelocity * dt;
            if (x - a < centerOffset - itemSpace || x - a > centerOffset + (itemSpace * (last + 1)))
            {
                slideVelocity = 0;
            }
            else
            {
                moveBy(a);
            }

            pickNearest();
        }

        selectedItem = shownItems[selectedIndex];
    }

    protected override void FixedUpdate()
    {
        if (!ready || selectCamera == null)
        {
            return;
        }

        var center = selectCamera.Transform.Position.X - centerOffset;
        foreach (var item in shownItems)
        {
            var d = MathF.Abs(item.Transform.Position.X - center);
            var s = d < 1 ? 1 + (0.1f * (1 - d)) : 1f;
            item.Transform.LocalScale = new Vector3(s, s, s);
        }
    }

    // Along the camera's own left axis: x falls by a while the camera faces down the z axis.
    private void moveBy(float a) => selectCamera!.Transform.Translate(-selectCamera.Transform.Right * a, Space.World);
}
