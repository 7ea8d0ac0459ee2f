using System.Collections;
using Roadhold.Engine;
using Roadhold.Engine.Routines;
using Roadhold.Engine.UI;

namespace Roadhold.Game.UI.Shops;

/// <summary>What the shops' panels share: the state panels, the labels, and the shortage notices (shown for two seconds, hidden by whichever routine ends first).</summary>
public static class ShopDisplay
{
    public const float Show_seconds = 2f;

    /// <summary>Seconds of real time in which a button that has just taken another's place under the pointer takes no press.</summary>
    public const float Swap_hold_seconds = 0.4f;

    public static void show(Component owner, SceneObject? notice)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (notice == null)
        {
            Log.Error($"{owner.GetType().Name} has no notice object to show");
            return;
        }

        owner.StartRoutine(run(notice));
    }

    public static void hide(SceneObject? notice) => notice?.SetActive(false);

    /// <summary>
    /// Holds presses on the button that now stands where the pressed one stood (Buy turned into Upgrade, or the
    /// Upgrade just used), so the second press of a double click does not buy and then upgrade.
    /// </summary>
    public static void holdSwapped(SceneObject? button) => button?.GetComponent<Button>()?.HoldPresses(Swap_hold_seconds);

    /// <summary>Shows the locked panel, or the owned or the for-sale one.</summary>
    public static void showState(bool locked, bool owned, SceneObject? lockedPanel, SceneObject? ownedPanel, SceneObject? notOwnedPanel)
    {
        lockedPanel?.SetActive(locked);
        ownedPanel?.SetActive(!locked && owned);
        notOwnedPanel?.SetActive(!locked && !owned);
    }

    /// <summary>The "in use" text in place of the use button, or the button.</summary>
    public static void showInUse(bool inUse, SceneObject? useButton, SceneObject? inUseText)
    {
        useButton?.SetActive(!inUse);
        inUseText?.SetActive(inUse);
    }

    /// <summary>Writes a shop label; a label the layout left out is skipped.</summary>
    public static void write(UIText? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }

    private static IEnumerator run(SceneObject notice)
    {
        notice.SetActive(true);
        yield return new WaitSeconds(Show_seconds);
        notice.SetActive(false);
    }
}
