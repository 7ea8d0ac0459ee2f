using System.Collections;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.Routines;
using Roadhold.Game.Progress;
using Roadhold.Game.Units;

namespace Roadhold.Game.Core.Cameras;

/// <summary>
/// Keeps the level camera level with the vehicle while it drives in, and after a lost level pans the
/// camera back to the level's left limit over the fail wait.
/// </summary>
public class CameraFollowVehicle : Component
{
    /// <summary>Length of one pan step in seconds.</summary>
    public const float panStep = 0.02f;

    /// <summary>Offset of the camera from the vehicle; only z is used.</summary>
    public System.Numerics.Vector3 distance;

    private Camera? camera;
    private PlayerUnitManager? playerUnitManager;
    private LevelDurationSetting? levelDurationSetting;

    public void onLevelReady()
    {
        Log.Trace($"{nameof(CameraFollowVehicle)} onLevelReady");
        camera = FindPeerInChildren<Camera>(Constants.Tag_LevelCamera, includeInactive: true);
        playerUnitManager = FindPeer<PlayerUnitManager>(Constants.Tag_Manager);
        StartRoutine(FollowRoutine());
    }

    public void onGameFail(float failTime)
    {
        _ = failTime;
        Log.Trace($"{nameof(CameraFollowVehicle)} onGameFail");
        var map = MapConfigSelector.mapConfig;
        if (!Exists(camera) || !Exists(map) || levelDurationSetting == null)
        {
            return;
        }

        var cameraZ = camera.Transform.Position.Z;
        var leftZ = map.cameraLeftPosition.Z;
        var wait = levelDurationSetting.failWaitDuration;
        if (!(wait > 0f))
        {
            // No wait to pan over: straight to the left limit.
            if (leftZ < cameraZ)
            {
                camera.Transform.Position = camera.Transform.Position with { Z = leftZ };
            }

            return;
        }

        StartRoutine(FailPanRoutine((cameraZ - leftZ) / wait));
    }

    protected override void Start() => levelDurationSetting = RequirePeer<LevelDurationSetting>(Constants.Tag_Setting);

    private IEnumerator FollowRoutine()
    {
        yield return null;
        yield return null;
        while (true)
        {
            var vehicle = playerUnitManager?.playerVehicle;
            if (!Exists(camera) || !Exists(vehicle) || (vehicle.status != UnitStatus.Init && vehicle.status != UnitStatus.GameStartCinematic))
            {
                yield break;
            }

            var p = camera.Transform.Position;
            camera.Transform.Position = p with { Z = vehicle.Transform.Position.Z + distance.Z };
            yield return null;
        }
    }

    private IEnumerator FailPanRoutine(float speed)
    {
        var step = new WaitSeconds(panStep);
        while (true)
        {
            // The level scene may be unloaded under the pan: then there is nothing left to move.
            var target = MapConfigSelector.mapConfig;
            if (!Exists(target) || !Exists(camera) || !(target.cameraLeftPosition.Z < camera.Transform.Position.Z))
            {
                yield break;
            }

            yield return step;
            if (Exists(camera))
            {
                camera.Transform.Translate(new System.Numerics.Vector3(0, 0, -speed * panStep), Space.World);
            }
        }
    }
}
