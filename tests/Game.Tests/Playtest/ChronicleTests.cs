using Beaconshore.Playtest;

namespace Beaconshore.Tests.Playtest;

public sealed class ChronicleTests
{
    /// <summary>
    /// A worker lies two seconds before it is gone, and one of the campaign's moves can take longer: the chronicle
    /// once looked for the dying between moves and missed those, and wrote a wolf's kill down as "enemy", as a
    /// raider's.
    /// </summary>
    [Theory]
    [InlineData("soup", "anoxia 1")]
    [InlineData("wolf", "enemy Wolf 1")]
    public void EveryDeathIsCountedByWhatCausedItThoughTheWorkerIsGoneBeforeTheNextLook(string how, string causes)
    {
        var result = Runner.Run(new DeathBetweenLooks(how), new RunOptions());

        Assert.True(result.Passed, result.Failure);
        Assert.Equal<(object, object?)>(
            (1.0, causes),
            (result.Figures["deaths"], result.Figures.GetValueOrDefault("deathCauses"))
        );
    }

    private sealed class DeathBetweenLooks(string how) : ColonyScenario
    {
        public override void Play(Player player)
        {
            player.AtPeaceByTheLighthouse();
            var chronicle = new Chronicle(player);
            chronicle.Update();
            player.WaitUntil(() => Colony.Workers.Any(IsOutdoors), seconds: 60);
            var worker = Colony.Workers.First(IsOutdoors);
            if (how == "wolf")
            {
                var wolf = Wilds.Release(Wilds.Wolf, worker.Node.Position);
                wolf.Node.Position = worker.Node.Position + Vector3.UnitX;
                worker.IsInjured(wolf.PZBAnimal.attack, wolf);
            }
            else
                worker.Die(DeathType.anoxia);

            player.WaitUntil(() => !worker.IsInColony, seconds: 30);
            chronicle.Update();
        }

        private static bool IsOutdoors(AIFSMControl worker) =>
            !worker.IsNotAttack() && worker.BuildType is not (BuildFunType.Hunting or BuildFunType.Barracks);
    }
}
