using Beaconshore.Desktop.Painting;

namespace Beaconshore.Tests.Desktop;

public sealed class SteadySizesTests
{
    [Fact]
    public void TheFirstPictureIsAtRestAndWhatChangesSizeAfterItIsNot()
    {
        var sizes = new SteadySizes();
        sizes.BeginPicture(allSteady: false);
        Assert.True(sizes.IsSteady(new Vector2(1800, 720)));

        sizes.BeginPicture(allSteady: false);
        Assert.True(sizes.IsSteady(new Vector2(1800, 720)));
        Assert.False(sizes.IsSteady(new Vector2(1900, 760)));

        sizes.BeginPicture(allSteady: false);
        Assert.False(sizes.IsSteady(new Vector2(2000, 800)));
        Assert.True(sizes.IsSteady(new Vector2(1900, 760)));
    }
}
