/*
 * Drives the HUD with simulated pointer input, so that a press passes through the world's input
 * and the level's wiring before it changes energy, units, camera or panels. Frame feeds one frame
 * of pointer state and Click builds a full press from three of them. The last test leaves the
 * pointer out and calls the HUD's update directly to measure its allocations.
 */
using System.Numerics;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Roadhold.Game.Content.Screens;
using Roadhold.Game.Core;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.Units;

namespace Roadhold.Game.Tests.UI.Hud;

/// <summary>A level played through pointer input on the real HUD, over the game's own level wiring.</summary>
public class MousePlayTests
{
    /// <summary>
    /// Input has to be opened with BeginFrame and given its pointer before Step, which is where the
    /// game reacts to it. A null position sets no pointer for the frame.
    /// </summary>
    private static void Frame(HudWorld h, Vector2? at, bool held)
    {
        h.World.Input.BeginFrame();
        if (at is Vector2 p)
        {
            h.World.Input.SetPointer(0, p, held);
        }

        h.World.Step(HudWorld.Frame);
    }

    /// <summary>
    /// Press and release need separate frames, since one frame holds one held state; the last frame
    /// runs without a pointer.
    /// </summary>
    private static void Click(HudWorld h, Vector2 at)
    {
        Frame(h, at, held: true);
        Frame(h, at, held: false);
        Frame(h, null, held: false);
    }

    [Fact]
    public void ClickingAReadyDeployButtonPlacesTheUnitOnTheRoadAndSpendsItsEnergy()
    {
        using var h = HudWorld.Boot().Play();
        h.Run(2.2f);
        var players = h.World.FindWithTag(Constants.Tag_Manager)!.GetComponent<PlayerUnitManager>()!;
        var before = players.allUnits.Count;
        // Regeneration is switched off so that the drop from 40 to 30 is exactly the unit's cost
        // of 10.
        h.Energy.energyAddPerSecond = 0;
        h.Energy.energy = 40;

        Click(h, HudScreen.SlotRect(0).Center);

        Assert.Equal(30f, h.Energy.energy);
        Assert.Equal(before + 1, players.allUnits.Count);
        Assert.Contains(players.allUnits, u => u.nameId == "Unit1000MeleeAxe");
    }

    [Fact]
    public void DraggingTheRoadRightScrollsTheCameraBackAndThePauseButtonOpensTheQuestion()
    {
        using var h = HudWorld.Boot().Play();
        var camera = h.World.FindWithTag(Constants.Tag_LevelCamera)!.GetComponentInChildren<Camera>()!;
        var map = MapConfigSelector.mapConfig!;

        // First to the right end, dragging left, then back.
        Frame(h, new Vector2(1200, 400), held: true);
        // Small steps of 20 pixels, one a frame, give the scroll a steady leftward speed, which
        // moves the camera towards larger Z.
        for (var x = 1180; x > 400; x -= 20)
        {
            Frame(h, new Vector2(x, 400), held: true);
        }

        var right = camera.Transform.Position.Z;
        Assert.True(right > map.cameraLeftPosition.Z + 1, $"camera at {right}");
        Frame(h, new Vector2(400, 400), held: false);
        Frame(h, null, held: false);
        // Ten more frames without a pointer show that the camera does not coast after release.
        h.Run(0.2f);
        Assert.Equal(right, camera.Transform.Position.Z);

        Click(h, new Vector2(HudScreen.PauseRect.X + 50, HudScreen.PauseRect.Y + 50));
        Assert.Equal(["Exit Panel"], h.ShownHudPanels());
        Assert.Equal(GameStatus.Running, GameManager.gameStatus);
    }

    [Fact]
    public void ARunningHudAllocatesNothingOnceItsTextsAreMade()
    {
        using var h = HudWorld.Boot(deck: ["Unit1000MeleeAxe", "Unit1100MeleeStaff", "Unit2000InfantryHandgun"]).Play();
        var hud = h.Hud;
        h.Energy.energyAddPerSecond = 0;
        h.Energy.energy = 10;
        h.Run(1f);
        // Calling the private method through a delegate keeps the rest of the world step out of
        // the measurement; the delegate is created here because that allocates too.
        var update = typeof(InGameUI).GetMethod("Update", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.CreateDelegate<Action>(hud);
        // Warm-up: energies 10 and 11 are each shown once before counting starts.
        update();
        h.Energy.energy = 11;
        update();
        h.Energy.energy = 10.5f;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            // Alternates between whole parts 10 and 11, both seen in the warm-up, so the display
            // changes without needing a new text.
            h.Energy.energy = i % 2 == 0 ? 10.5f : 11.2f;
            update();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
