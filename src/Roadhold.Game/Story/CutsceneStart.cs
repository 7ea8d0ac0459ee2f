using System.Collections;
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.Routines;
using Roadhold.Engine.UI;
using Roadhold.Game.Core;
using Roadhold.Game.UI.Shops;
using Roadhold.Game.Units;

namespace Roadhold.Game.Story;

/// <summary>
/// The story cutscene a first run shows, staged in the level scene <see cref="Scene_name"/>: a double column
/// of zombies, a camera flight along it, the player's units and vehicle marching in, and the story typed
/// word by word. The story's end, or a skip, clears the stage.
/// </summary>
public partial class CutsceneStart : Component
{
    public const string Cutcene_name = "Sart";
    public const string Scene_name = "Level_0";
    public const string Spawned_root_name = "Spawned - CutsceneStart";

    public const int zombieCount = 80;
    public const int unitCount = 20;
    public const float wordWait = 0.4f;
    public const float paragraphWait = 10f;

    /// <summary>Where the story is typed.</summary>
    public UIText? storyText;

    /// <summary>Its children carry <see cref="SelectItem"/>; the shown ones give the unit column's kinds.</summary>
    public SceneObject? unitParent;

    public List<string> shownUnitIds = [];
    public Vector3 zombieSpawnPosition;
    public Vector3 vehicleSpawnPosition;
    public Vector3 unitSpawnPosition;
    public Vector3 cameraZoomStart;
    public Vector3 cameraZoomStop;
    public Vector3 cameraMiddleStop;
    public Vector3 cameraRightStop;
    public Vector3 cameraLeftStop;
    public float cameraZoomDuration;
    public float cameraLeftToMiddleTime;
    public float cameraMiddleToRightTime;
    public float cameraRightToLeftTime;
    public float cameraLeftToBetweenTime;

    /// <summary>The stage is set; the camera and the story start.</summary>
    public Action<string>? eventCutsceneReady;

    /// <summary>The story has been told and the stage cleared; carries <see cref="Scene_name"/>.</summary>
    public Action<string>? eventCutsceneFinish;

    public SceneObject? spawnedRoot;
    public PrefabConfig? prefabConfig;
    public MapConfig? mapConfig;
    public PrefabPool? prefabPool;
    public SceneObject? levelCamera;
    public List<UnitBase> cutsceneZombies = [];
    public List<UnitBase> cutsceneUnits = [];

    public string storyParagraph1;
    public string storyParagraph2;
    public string storyParagraph3;

    public Vector2 zRangeA;
    public Vector2 zRangeB;
    public Vector2 xRangeA;
    public Vector2 xRangeB;

    protected IEnumerator? cameraPathRoutine;
    protected IEnumerator? storyTextRoutine;
    protected IEnumerator? zombieRowsRoutine;
    protected IEnumerator? unitRowsRoutine;

    // The handles of the routines started from the four above, so a clearing can stop them.
    private readonly List<Routine> running = [];

    // One error per load for an empty list, not one per member.
    private bool enemyListErrorLogged;
    private bool unitListErrorLogged;

    public CutsceneStart()
    {
        storyParagraph1 = "The T virus spreading all over the world and very few has left for survive and you are one of them. Shoot into the dead, stop the unkilled invasion and save humanity.";
        storyParagraph2 = "You are equipped with an advanced clone machine. You need to send a very important cure material to survival base. Humanity depends on you.";
        storyParagraph3 = "Now the dead trip begins. I wish you good luck!";
        zRangeA = new Vector2(0.6f, 0.8f);
        zRangeB = new Vector2(0.8f, 1.0f);
        xRangeA = new Vector2(0.3f, 1.7f);
        xRangeB = new Vector2(2.3f, 3.7f);
    }

    /// <summary>Called once the cutscene scene has been loaded: sets the stage and starts the zombie column.</summary>
    public virtual void onCutsceneLoaded()
    {
        Log.Trace($"{nameof(CutsceneStart)} onCutsceneLoaded");
        prefabConfig = FindPeer<PrefabConfig>(Constants.Tag_Config);
        prefabPool = FindPeer<PrefabPool>(Constants.Tag_Pool);
        levelCamera = FindPeerInChildren<Camera>(Constants.Tag_LevelCamera)?.SceneObject;
        mapConfig = FindPeer<MapConfig>(Constants.Tag_MapConfig);
        if (mapConfig != null)
        {
            mapConfig.vehicleStartPostion = vehicleSpawnPosition;
            mapConfig.vehicleStopPosition = vehicleSpawnPosition;
        }

        if (!SceneObject.Exists(spawnedRoot))
        {
            spawnedRoot = World.CreateObject(Spawned_root_name, null, SceneObject.Scene);
        }

        cameraPathRoutine = createCameraPathRoutine();
        storyTextRoutine = createStoryTextRoutine();
        zombieRowsRoutine = createZombieRowsRoutine();
        unitRowsRoutine = createUnitRowsRoutine();
        collectShownUnitIds();
        enemyListErrorLogged = false;
        unitListErrorLogged = false;
        cutsceneZombies = [];
        cutsceneUnits = [];
        if (storyText != null)
        {
            storyText.Text = "";
        }

        run(zombieRowsRoutine);
    }

    /// <summary>The overlay has unloaded the cutscene scene after a skip or the story's end.</summary>
    public void onCutsceneSkip(string name)
    {
        _ = name;
        stopAndClear();
    }

    protected void collectShownUnitIds()
    {
        shownUnitIds = [];
        if (unitParent == null)
        {
            return;
        }

        foreach (var child in unitParent.Transform.Children)
        {
            var item = child.SceneObject.GetComponent<SelectItem>();
            if (item != null && item.show)
            {
                shownUnitIds.Add(item.nameId);
            }
        }
    }

    /// <summary>Starts the camera path and the story together, then reports the stage ready.</summary>
    protected virtual void startCameraAndStory()
    {
        run(cameraPathRoutine);
        run(storyTextRoutine);
        eventCutsceneReady?.Invoke("");
    }

    /// <summary>Starts one of the cutscene's routines on this component, keeping its handle for the clearing.</summary>
    protected void run(IEnumerator? routine)
    {
        if (routine != null)
        {
            running.Add(StartRoutine(routine));
        }
    }

    private void stopAndClear()
    {
        foreach (var routine in running)
        {
            routine.Stop();
        }

        running.Clear();
        prefabPool?.clearAll();
        cutsceneZombies.Clear();
        cutsceneUnits.Clear();
        if (SceneObject.Exists(spawnedRoot))
        {
            World.Destroy(spawnedRoot);
        }

        spawnedRoot = null;
    }

    private void finishCutsceneScene()
    {
        stopAndClear();
        eventCutsceneFinish?.Invoke(Scene_name);
    }
}
