/*
 * Plays a sheet of rows on one of two renderers that share a material, and checks that the other
 * is left alone. SequenceFrameAnimation starts, pauses, resumes and stops the play, the node's
 * ModelSheetPlayer holds the current row, and the material's texture window shows it. The steps
 * form one timeline, so changing one duration shifts the rows expected after it.
 */
namespace Beaconshore.Tests.Hud;

public sealed class SpriteSheetTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AModelsSheetPlaysPausesResumesAndStopsOnItsOwnMaterial()
    {
        var shared = new Material("smoke sheet", Shading.Billboard);
        var (smoke, other) = (
            new MeshRenderer { SharedMaterial = shared },
            new MeshRenderer { SharedMaterial = shared }
        );
        new Node("smoke").With(smoke).Enter();
        new Node("other").With(other).Enter();
        // This holds the method, not its result: the player is looked up at each call, since the
        // node has none before the play starts.
        var player = smoke.Node.Require<ModelSheetPlayer>;
        Vector4 Window() => smoke.SharedMaterial.GetVector(MaterialKeys.MainTextureWindow, Vector4.Zero);

        SequenceFrameAnimation.PlayUISecqueAnimation(smoke, rowCount: 4, speed: 4);
        _game.Run(0.6);
        // At 4 rows a second, 0.6 s is 2.4 rows, hence row 2, and its window starts at 2 / 4 = .5.
        Assert.Equal((2, new Vector4(1, .25f, 0, .5f)), (player().Row, Window()));

        SequenceFrameAnimation.PauseUISecqueAnimation(smoke);
        _game.Run(1);
        Assert.Equal(2, player().Row);

        SequenceFrameAnimation.ResumeUISecqueAnimation(smoke);
        _game.Run(0.3);
        Assert.Equal((3, .75f), (player().Row, Window().W));
        _game.Run(0.2);
        Assert.Equal(0, player().Row); // past the last row, the first comes again

        // Played time would now reach 1.5 s, which is row 2, so the row 0 below comes from the
        // stop.
        _game.Run(0.4);
        SequenceFrameAnimation.StopUISecqueAnimation(smoke);
        _game.Run(0.1);
        Assert.Equal((0, 0f), (player().Row, Window().W));

        // Only the material's own resume ends a stop.
        SequenceFrameAnimation.ResumeUISecqueAnimation(smoke);
        _game.Run(0.6);
        Assert.Equal(0, player().Row);
        SequenceFrameAnimation.ResumeUISecqueAnimation(smoke.Material);
        _game.Run(0.6);
        Assert.Equal(2, player().Row);

        Assert.Equal(Vector4.Zero, shared.GetVector(MaterialKeys.MainTextureWindow, Vector4.Zero));
        Assert.Same(shared, other.SharedMaterial);
    }
}
