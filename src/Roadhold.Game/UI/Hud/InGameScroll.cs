using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Core;

namespace Roadhold.Game.UI.Hud;

/// <summary>Pans the level camera along the road by the scroll speed, within the level's camera limits, while a level runs.</summary>
public class InGameScroll : UIScroll
{
    private Camera? levelCamera;
    private MapConfig? mapConfig;

    public void onLevelSceneLoaded()
    {
        Log.Trace($"{nameof(InGameScroll)} onLevelSceneLoaded");
        mapConfig = MapConfigSelector.mapConfig;
        levelCamera = FindPeerInChildren<Camera>(Constants.Tag_LevelCamera, includeInactive: true);
    }

    protected override void FixedUpdate()
    {
        var speed = getScrollSpeed();
        if (GameManager.gameStatus != GameStatus.Running || speed == 0f || !Exists(levelCamera) || !Exists(mapConfig))
        {
            return;
        }

        var p = levelCamera.Transform.Position;
        var z = p.Z + (speed * Time.DeltaTime);

        // Not Math.Clamp: a level whose limits cross must not throw every step.
        if (z < mapConfig.cameraLeftPosition.Z)
        {
            z = mapConfig.cameraLeftPosition.Z;
        }
        else if (z > mapConfig.camereRightPosition.Z)
        {
            z = mapConfig.camereRightPosition.Z;
        }

        levelCamera.Transform.Position = p with { Z = z };
    }
}
