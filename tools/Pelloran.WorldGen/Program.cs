/*
 * Generates the world's texts and writes each into an existing folder, overwriting any file of the
 * same name; bad arguments end the run with code 2 before anything is generated.
 */
using Pelloran.WorldGen;

var folder = args.FirstOrDefault() ?? Path.Combine("src", "Pelloran.Data", "Resources");
if (args.Length > 1 || !Directory.Exists(folder))
{
    Console.Error.WriteLine("Run this from the root of the repository, or name the folder that the world is to be written into.");
    return 2;
}

foreach (var (file, text) in WorldFiles.Generate())
{
    File.WriteAllText(Path.Combine(folder, file), text);
    Console.WriteLine($"{file}: {text.Length} characters");
}

return 0;
