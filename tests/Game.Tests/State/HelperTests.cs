/*
 * Exercises helpers of GlobalFunction in a game without a map: clock texts, the online ping,
 * camera moves and the hunters' choice of prey. Those that take time are advanced with Game.Run,
 * and a Time.Scale of 0 shows which of them stand still in a pause.
 */
namespace Beaconshore.Tests.State;

public sealed class HelperTests : ColonyFixture
{
    /// <summary>
    /// 3659 seconds are 60 minutes and 59 seconds: the second text already shows an hour, while the
    /// countdown still counts 60 minutes and turns to hours one second later.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59", "00:59", "00:59")]
    [InlineData(3659, "60:59", "01:00:59", "60:59")]
    [InlineData(3660, "61:00", "01:01:00", "01:01:00")]
    [InlineData(7265, "121:05", "02:01:05", "02:01:05")]
    public void TheThreeClockTextsDifferInWhenHoursShow(int seconds, string minutes, string hours, string countdown)
    {
        Assert.Equal(minutes, GlobalFunction.GetTimeStr(seconds));
        Assert.Equal(hours, GlobalFunction.GetTimeStr_00_00_00(seconds));
        Assert.Equal(countdown, GlobalFunction.Ins.TimeToString(seconds));
    }

    [Fact]
    public void TheOnlinePingCountsMinutesOfGameTime()
    {
        // The repeated Init must not start a second ping, which would send the event twice in the
        // first minute.
        GlobalFunction.Ins.Init();
        GlobalFunction.Ins.Init();

        Game.Run(61);
        Time.Scale = 0;
        Game.Run(61);

        Assert.Equal(["event_onlineTime time_1"], Analytics);
    }

    [Fact]
    public void OnlyTheCentringMoveRunsWhilePaused()
    {
        var eye = new Node { LocalPosition = new(0, 17, -15), LocalEuler = new(42, -30, 0) };
        var camera = eye.Enter().AddComponent<Camera>();
        var target = new Node { LocalPosition = new(12, 0, 7) }.Enter();
        var arrivals = 0;
        // Runs long enough for a move to end, then compares where the target appears in the view.
        // The camera's height must stay at 17, so a move may only slide it.
        void AssertShownAt(Vector2 share, int arrived)
        {
            Game.Run(0.6);
            Assert.InRange(Vector2.Distance(share, camera.WorldToViewport(target.Position).XY), 0, 0.001);
            Assert.Equal((arrived, 17), (arrivals, eye.Position.Y));
        }

        Time.Scale = 0;
        GlobalFunction.Ins.SetCameraMove(target, () => arrivals++);
        AssertShownAt(new(0.5f), arrived: 1);
        // Asked for during the pause, this move stays pending: the count remains 1 until the scale
        // is back at 1, and then the same request arrives.
        GlobalFunction.Ins.SetBuildCameraMove(target, () => arrivals++);
        Game.Run(0.6);
        Assert.Equal(1, arrivals);
        Time.Scale = 1;
        // Beside the sheet, which stands at the right of a wide window.
        Assert.True(SheetPlace.AtSide && SheetPlace.OpenMiddle.X < 0.5f);
        AssertShownAt(SheetPlace.OpenMiddle, arrived: 2);
    }

    [Fact]
    public void HuntersClaimLivingAnimalsNearestFirst()
    {
        var (far, dead, near) = (Spawn(x: 9, hp: 1), Spawn(x: 1, hp: 0), Spawn(x: 3, hp: 1));
        // Two animals are removed below against a count of 1, and it must end at 0, not at -1.
        GMData.Data().animalsID_Num[1] = 1;

        // The dead animal at 1 is the closest but is passed over. Each call claims its animal, so
        // the third finds none left.
        Assert.Equal([near, far, null], Enumerable.Range(0, 3).Select(_ => GlobalFunction.GetAnimals(Vector3.Zero)));
        GlobalFunction._RemoveAnimal(dead);
        GlobalFunction._RemoveAnimal(near);
        Assert.Equal([far], GlobalFunction.AnimalsList());
        Assert.Equal(0, GMData.Data().animalsID_Num[1]);

        static Animal Spawn(float x, float hp)
        {
            var animal = new Animal
            {
                id = 1,
                hp = hp,
                _AIAdvance = false,
            };
            AIMgr.Ins._animals[AnimalType.GoHunting].Add(animal);
            return new Node { LocalPosition = new(x, 0, 0) }.AddComponent(animal);
        }
    }
}
