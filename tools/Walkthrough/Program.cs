using DinerEscape.Tools.Walkthrough;

// Plays the game through on a headless host and writes the walkthrough file: dotnet run --project tools/Walkthrough -- FILE
var output = args.Length > 0 ? args[0] : Path.Combine("src", "DinerEscape.Content", "walkthrough.json");
var file = WalkthroughWriter.Record();
File.WriteAllText(output, file.ToJson());
Console.WriteLine($"{file.Steps.Count} steps written to {output}");
