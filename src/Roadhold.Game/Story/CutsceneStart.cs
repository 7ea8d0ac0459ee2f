using System.Collections;
using Roadhold.Engine;
using Roadhold.Engine.Routines;
using Roadhold.Engine.UI;

namespace Roadhold.Game.Story;

/// <summary>
/// The story cutscene a first run shows, staged in the level scene <see cref="Scene_name"/>: the story is
/// typed word by word, then the cutscene reports that it has finished.
/// </summary>
public class CutsceneStart : Component
{
    public const string Cutcene_name = "Sart";
    public const string Scene_name = "Level_0";

    /// <summary>Seconds between two words of the story, and the pause after each paragraph.</summary>
    public const float wordWait = 0.4f;
    public const float paragraphWait = 10f;

    /// <summary>Where the story is typed.</summary>
    public UIText? storyText;

    /// <summary>The cutscene has begun: the story starts.</summary>
    public Action<string>? eventCutsceneReady;

    /// <summary>The story has been told; carries <see cref="Scene_name"/>.</summary>
    public Action<string>? eventCutsceneFinish;

    public string storyParagraph1 = "The T virus spreading all over the world and very few has left for survive and you are one of them. Shoot into the dead, stop the unkilled invasion and save humanity.";
    public string storyParagraph2 = "You are equipped with an advanced clone machine. You need to send a very important cure material to survival base. Humanity depends on you.";
    public string storyParagraph3 = "Now the dead trip begins. I wish you good luck!";

    private Routine? storyTextRoutine;

    /// <summary>Called once the cutscene scene has been loaded.</summary>
    public virtual void onCutsceneLoaded()
    {
        Log.Trace($"{nameof(CutsceneStart)} onCutsceneLoaded");
        if (storyText != null)
        {
            storyText.Text = "";
        }

        stopAndClear();
        storyTextRoutine = StartRoutine(storyTextSteps());
        eventCutsceneReady?.Invoke("");
    }

    public void onCutsceneSkip(string name)
    {
        _ = name;
        stopAndClear();
    }

    private void stopAndClear() => StopRoutine(storyTextRoutine);

    private IEnumerator storyTextSteps()
    {
        yield return new WaitSeconds(1f);
        foreach (var paragraph in (string[])[storyParagraph1, storyParagraph2, storyParagraph3])
        {
            if (storyText != null)
            {
                storyText.Text = "";
            }

            foreach (var word in paragraph.Split(' '))
            {
                if (storyText != null)
                {
                    storyText.Text += " " + word;
                }

                yield return new WaitSeconds(wordWait);
            }

            yield return new WaitSeconds(paragraphWait);
        }

        stopAndClear();
        eventCutsceneFinish?.Invoke(Scene_name);
    }
}
