using Engine.Animation;
using Engine.Audio;
using Engine.Input;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scene;
using Engine.Storage;
using Engine.Time;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Runtime;

/// <summary>
/// The engine's statics, joined to <see cref="ProcessState"/> in one place and put back in this
/// order: the frame loop first (destroying the scene disables every component, which empties the
/// lists of enabled cameras, lights, renderers, projectors, animations and canvases), then the rest.
/// </summary>
internal static class EngineState
{
    internal static void Join()
    {
        ProcessState.JoinEngine(
            [typeof(GameLoop), typeof(SceneGraph), typeof(GameTime), typeof(RoutineRunner), typeof(TweenRunner),
             typeof(AnimationRunner), typeof(Physics.Physics), typeof(PhysicsWorld), typeof(Camera), typeof(Light),
             typeof(MeshRenderer), typeof(Projector), typeof(Engine.UI.RenderTextureImages)],
            GameLoop.Reset);
        ProcessState.JoinEngine([typeof(CanvasList)], static () =>
        {
            CanvasList.Screen.Clear();
            CanvasList.World.Clear();
        });
        ProcessState.JoinEngine([typeof(ContactDispatch)], ContactDispatch.Reset);
        ProcessState.JoinEngine([typeof(Collider)], Collider.ResetIds);
        ProcessState.JoinEngine([typeof(ParticleSystem)], ParticleSystem.ResetSeeds);
        ProcessState.JoinEngine([typeof(InputState)], InputState.Reset);
        ProcessState.JoinEngine([typeof(PointerRouter)], PointerRouter.Reset);
        ProcessState.JoinEngine([typeof(RenderSettings)], RenderSettings.Reset);
        ProcessState.JoinEngine([typeof(AudioOutput)], AudioOutput.ResetVolume);
        ProcessState.JoinEngine([typeof(AudioClips)], AudioClips.ForgetWarnings);
        ProcessState.JoinEngine([typeof(Screen)], static () => Screen.NeverSleep = false);
        ProcessState.JoinEngine([typeof(WallClock)], static () => WallClock.Use(null));
        ProcessState.JoinEngine([typeof(PlayerPrefs)], PlayerPrefs.UseMemory);
    }
}
