using System.Collections;
using Roadhold.Engine;
using Roadhold.Engine.Routines;
using Roadhold.Engine.UI;

namespace Roadhold.Game.UI.Shops;

/// <summary>The shops' labels and shortage notices: a notice shows for two seconds, then is hidden by whichever routine ends first.</summary>
public static class ShopNotice
{
    public const float Show_seconds = 2f;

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
