using System.Text.Json;
using Beaconshore.Content;

namespace Beaconshore.Playtest;

/// <summary>A player's account of a session. Every subclass in this project is found by itself.</summary>
public abstract class Scenario
{
    /// <summary>The class's name as typed on the command line: <c>FirstRaidScenario</c> is "first-raid".</summary>
    public string Name => JsonNamingPolicy.KebabCaseLower.ConvertName(GetType().Name.Replace(nameof(Scenario), ""));

    /// <summary>A slow scenario runs only when asked for, and not with the tests.</summary>
    public virtual bool IsSlow => false;

    /// <summary>Such a scenario waits for a real mouse and keyboard, and so needs <c>--real-time</c>.</summary>
    public virtual bool NeedsHands => false;

    /// <summary>Such a scenario's window is opened as the game opens it, and not for the best single pictures.</summary>
    public virtual bool TimesPictures => false;

    /// <summary>A fresh instance of every scenario, by name.</summary>
    public static IEnumerable<Scenario> All() =>
        typeof(Scenario)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Scenario)) && !type.IsAbstract)
            .Where(type => type.GetConstructor(Type.EmptyTypes) is not null)
            .Select(type => (Scenario)Activator.CreateInstance(type)!)
            .OrderBy(scenario => scenario.Name, StringComparer.Ordinal);

    public static Scenario? Find(string name) => All().FirstOrDefault(scenario => scenario.Name == name);

    /// <summary>Adjusts the options of each host, for example to start in the Debug model.</summary>
    public virtual HostOptions Configure(HostOptions options) => options;

    /// <summary>Fills the empty data folder before the first start, for example with a prepared save.</summary>
    public virtual void Prepare(string dataFolder) { }

    /// <summary>Starts what is played in a new host: the game, unless the scenario brings a scene of its own.</summary>
    public virtual void Start() => GameContent.Start();

    public abstract void Play(Player player);
}
