/*
 * Passes AddMode an empty, a one-letter and a full model name, each in a fresh game, and checks
 * the name kept and the errors reported.
 */
namespace Beaconshore.Tests.Workers;

public sealed class AnimalModelTests : IDisposable
{
    private readonly TestGame _game = new(options => options with { Debug = true });

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("", Animal.FallbackModel, true)]
    [InlineData("x", Animal.FallbackModel, true)]
    [InlineData("animal_3", "animal_3", false)]
    public void AModelNameTooShortToBeOneGivesWayToTheFirstAnimalsAndSaysSo(string name, string model, bool reported)
    {
        var animal = new Animal();

        animal.AddMode(name);

        Assert.Equal(model, animal.modeName);
        // The message names the fallback, not the name turned down, and a usable name must report
        // nothing.
        Assert.Equal(reported ? [$"模型加载出错{Animal.FallbackModel}"] : [], _game.TakeErrors());
    }
}
