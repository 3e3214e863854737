/*
 * Builds scores, line by line, out of recipe files. Read hands each parsed line to a private
 * overload that acts on its words: an instrument is stored by name, a sound opens a new score, a
 * section collects notes under its chords, and a loop copies sections onto the end of the score.
 * Any other single word must name an instrument and adds that voice's notes to the current
 * section. Instruments outlast a file, so the file that defines them has to be read before the
 * ones that play them. A line that breaks the format becomes a problem, and reading goes on with
 * the next.
 */
using Beaconshore.Content.Kits;

namespace Beaconshore.Bake.Sounds;

/// <summary>Turns recipe files into scores. The format is described in docs/sound.md.</summary>
internal sealed class RecipeReader(List<Problem> problems)
{
    private readonly Dictionary<string, Instrument> _instruments = [];
    private readonly Dictionary<string, Section> _sections = [];
    /// <summary>
    /// Where voices put their notes. After a sound line its note list is the score's own, so an
    /// effect's notes land there directly; a named section has its own list, which reaches the
    /// score only through a loop line.
    /// </summary>
    private Section _section = new([], []);
    private float _stepSeconds;
    /// <summary>
    /// Zero when the sound sets no bar; bar lines are then refused and voices play once.
    /// </summary>
    private int _stepsPerBar;

    public List<Score> Scores { get; } = [];

    private double BarSeconds => _stepsPerBar * (double)_stepSeconds;

    public void Read(string file)
    {
        foreach (var line in RecipeLine.ReadAll(file))
            try
            {
                Read(line);
                // Has to follow Read, which removes the settings it takes: what is left is
                // unknown. If Read throws, this is skipped, so a line reports one problem at most.
                line.Finish();
            }
            catch (FormatException exception)
            {
                problems.Add(new Problem(line.Place, exception.Message));
            }
    }

    private static Instrument ReadInstrument(RecipeLine line)
    {
        // Supplies the defaults, so a setting that the recipe leaves out keeps the value that
        // Instrument itself gives it.
        var plain = new Instrument();
        return new Instrument
        {
            Overtones = [.. line.Items.Select(ReadOvertone)],
            Noise = line.Take("noise", plain.Noise),
            Resonance = line.Take("resonance", plain.Resonance),
            Attack = line.Take("attack", plain.Attack),
            Decay = line.Take("decay", plain.Decay),
            Release = line.Take("release", plain.Release),
            From = line.Take("from", plain.From),
            Slide = line.Take("slide", plain.Slide),
            Vibrato = line.Take("vibrato", plain.Vibrato),
            Flutter = line.Take("flutter", plain.Flutter),
        };
    }

    /// <summary>
    /// For example, "2/.5" is ratio 2 at level 0.5, and "2/.5/3" adds damping 3. A part that is no
    /// number also ends in a FormatException.
    /// </summary>
    private static Overtone ReadOvertone(string text) =>
        Array.ConvertAll(text.Split('/'), RecipeLine.Number) switch
        {
            [var ratio, var level] => new Overtone(ratio, level),
            [var ratio, var level, var damping] => new Overtone(ratio, level, damping),
            _ => throw new FormatException($"\"{text}\" is not ratio/level or ratio/level/damping."),
        };

    private void Read(RecipeLine line)
    {
        switch (line.Words)
        {
            case ["instrument", var name]:
                _instruments[name] = ReadInstrument(line);
                break;
            case ["sound", var name]:
                Scores.Add(new Score(name) { Level = line.Take("level", 1), Room = line.Take("room", 0.15f) });
                (_stepSeconds, _stepsPerBar) = (line.Take("step", 0.06f), (int)line.Take("bar", 0));
                // Section names belong to one sound, so the next may use them again.
                _sections.Clear();
                _section = new Section([], Scores[^1].Notes);
                break;
            case ["section", var name]:
                _sections[name] = _section = new Section(line.Items, []);
                break;
            case ["loop"]:
                line.Items.ForEach(Append);
                break;
            case [var name] when _instruments.TryGetValue(name, out var instrument):
                ReadVoice(line, instrument);
                break;
            default:
                throw new FormatException(
                    $"\"{string.Join(' ', line.Words)}\" is neither an instrument nor an instruction."
                );
        }
    }

    /// <summary>
    /// Copies the section's notes as they stand now, so its voices must come before the loop line.
    /// Each copy is moved by the loop's length so far, and the section can therefore appear several
    /// times. With bar=16 and step=0.06 a bar lasts 0.96 seconds, so what follows a first section
    /// of four chords starts at 3.84.
    /// </summary>
    private void Append(string name)
    {
        var section =
            _sections.GetValueOrDefault(name) ?? throw new FormatException($"There is no section \"{name}\".");
        var score = Scores[^1];
        score.Notes.AddRange(section.Notes.Select(note => note with { Start = note.Start + score.LoopSeconds }));
        score.LoopSeconds += section.Chords.Count * BarSeconds;
    }

    /// <summary>In a section a voice repeats until the chords run out; in an effect it plays once.</summary>
    private void ReadVoice(RecipeLine line, Instrument instrument)
    {
        var (level, pan, octave) = (line.Take("level", 1), line.Take("pan", 0), (int)line.Take("octave", 3));
        // Zero for an effect, which has no chords, and also when there is no bar; the division by
        // the bar's length below is then never reached.
        var (step, end) = (0, _section.Chords.Count * _stepsPerBar);
        do
        {
            // A voice without items counts as a rest of one step.
            foreach (var item in line.Items.DefaultIfEmpty("-"))
            {
                if (item == "|")
                {
                    // A bar line at step 0 passes, so a voice may open with one.
                    if (_stepsPerBar == 0 || step % _stepsPerBar != 0)
                        throw new FormatException($"The bar line after step {step} is not at the end of a bar.");
                    continue;
                }

                // "c+e*4" starts two notes on the same step and holds both for four; without a
                // count an item lasts one step. A "-" adds no note but still moves the step on.
                var (pitches, steps) = item.Split('*') is [var notes, var count]
                    ? (notes, int.Parse(count))
                    : (item, 1);
                // The chord of the bar in which the item starts: with 16 steps to a bar, step 20
                // takes the second. Beyond the last chord it is null, and the check at the end
                // refuses such a voice.
                var chord = end == 0 ? null : _section.Chords.ElementAtOrDefault(step / _stepsPerBar);
                foreach (var pitch in pitches.Split('+').Where(pitch => pitch != "-"))
                    _section.Notes.Add(
                        new Note(
                            instrument,
                            step * (double)_stepSeconds,
                            steps * _stepSeconds,
                            Pitches.Parse(pitch, chord, octave),
                            level,
                            pan
                        )
                    );
                step += steps;
            }
        } while (step < end);

        // The voice must fill the section in whole repeats. Over 32 steps, one of 8 plays four
        // times, while one of 12 reaches 36 and is refused.
        if (end > 0 && step != end)
            throw new FormatException($"The voice takes {step} steps, but its section has {end}.");
    }

    /// <param name="Chords">One for each bar.</param>
    private sealed record Section(List<string> Chords, List<Note> Notes);
}
