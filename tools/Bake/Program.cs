/*
 * Bakes a content folder into an output folder and tells the caller the outcome by exit code: 0
 * for success, 1 for problems in the content, 2 for wrong arguments.
 */
namespace Beaconshore.Bake;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is not [var contentFolder, var outputFolder])
        {
            Console.Error.WriteLine("Usage: Bake <content folder> <output folder>");
            return 2;
        }

        var output = new BakeOutput(outputFolder);
        var problems = Bakery.Bake(contentFolder, output);
        // In the form that MSBuild and editors know as an error.
        foreach (var problem in problems)
            Console.Error.WriteLine($"{problem.Place}: error BAKE: {problem.Message}");
        if (problems.Count > 0)
            return 1;

        // Reached only without problems.
        output.Finish();
        return 0;
    }
}
