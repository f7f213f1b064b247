namespace Vantor.Scenes;

/// <summary>The camera of the run.</summary>
public static class ChaseCamera
{
    public static SceneObject Build()
    {
        var camera = new Camera
        {
            Near = 0.5f,

            // Just beyond the fog, so that road which cannot be seen yet is not drawn.
            Far = 260,
            LayerMask = ~Layers.Mask(GameLayers.Backdrop, GameLayers.Showroom, GameLayers.UI),
        };

        // High enough to see over the car in front, and level enough to keep the sky in the picture. Speed adds 3 to 6 m of distance.
        var follow = new FollowCharacter
        {
            cameraIndex = 3,
            testNewTurboSourceOffset = new(0, 5, -4.6f),
            testNewTurboTargetOffset = new(0, 2.4f, 8),
            testNewFinalSourceOffset = new(-5.5f, 3.4f, -7),
            testNewFinalTargetOffset = new(-3.2f, 1.6f, 1),
            slideshowSourceOffset = new(5, 3.2f, -4.5f),
            slideshowTargetOffset = new(0, 2.4f, 5),
        };
        follow.cameraFovs[2] = 56;
        follow.cameraSourceOffsets[2] = new(0, 6.8f, -8.8f);
        follow.cameraTargetOffsets[2] = new(0, 3.45f, 6);

        // In the late update, after everything else that moves the camera or the car.
        var machine = new FiniteStateMachine
        {
            updateFunction = FiniteStateMachine.UpdateFunction.LateUpdate,
            states =
            [
                new(0, nameof(follow.OnFollowCharaEnter), nameof(follow.OnFollowCharaExec), nameof(follow.OnFollowCharaExit)),
            ],
        };
        return new SceneObject("Main Camera", camera, new SoundListener(), follow, machine).Tagged(Tags.MainCamera).At(0, 6.8f, -8.8f);
    }
}
