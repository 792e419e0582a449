using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Quillmere.Tools.Sounds;

/// <summary>Makes the clips in a sounds folder from its recipes, and prints the length and loudness of each.</summary>
[method: RequiresDynamicCode("Its recipes are read by a serializer that compiles code for their types.")]
internal sealed class SoundStudio(string folder)
{
    private const string InstrumentsFile = "instruments.yaml";

    private readonly IDeserializer yaml = new DeserializerBuilder()
        .WithNamingConvention(CamelCaseNamingConvention.Instance)
        .WithDuplicateKeyChecking()
        .Build();

    /// <summary>Makes the clips in the folder, where the program can compile code. Returns the exit code.</summary>
    public static int Make(string folder, IReadOnlyCollection<string> names)
    {
        if (!RuntimeFeature.IsDynamicCodeSupported)
        {
            Console.Error.WriteLine("This build is compiled to native code whole and cannot read the recipes: make the sounds with a build for development.");
            return 1;
        }

        return new SoundStudio(folder).Make(names);
    }

    /// <summary>Makes the named clips, or all of them when no name is given. Returns the exit code.</summary>
    public int Make(IReadOnlyCollection<string> names)
    {
        try
        {
            var synthesiser = new Synthesiser(Read<List<Layer>>(Path.Combine(folder, "recipes", InstrumentsFile)));
            var recipes = Recipes().Where(entry => names.Count == 0 || names.Contains(entry.Name)).ToList();
            if (names.Except(recipes.Select(entry => entry.Name)).FirstOrDefault() is { } unknown)
            {
                throw new InvalidDataException($"there is no recipe for '{unknown}'");
            }

            recipes.ForEach(entry => Record(synthesiser.Render(entry.Recipe), entry.Set, entry.Name));
            return 0;
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    /// <summary>Every recipe with its set, which is the name of its file up to the first hyphen.</summary>
    private IEnumerable<(string Set, string Name, Recipe Recipe)> Recipes() =>
        from file in Directory.GetFiles(Path.Combine(folder, "recipes"), "*.yaml").Order()
        where Path.GetFileName(file) != InstrumentsFile
        from entry in Read<Recipe>(file)
        select (Path.GetFileNameWithoutExtension(file).Split('-')[0], entry.Key, entry.Value);

    private Dictionary<string, T> Read<T>(string file)
    {
        try
        {
            return yaml.Deserialize<Dictionary<string, T>>(File.ReadAllText(file)) ?? [];
        }
        catch (YamlException error)
        {
            throw new InvalidDataException($"{file}:{error.Start.Line}: {error.GetBaseException().Message}");
        }
    }

    private void Record(float[] samples, string set, string name)
    {
        if (samples.Length == 0)
        {
            throw new InvalidDataException($"the recipe for '{name}' plays nothing");
        }

        OggEncoder.Write(samples, Path.Combine(Directory.CreateDirectory(Path.Combine(folder, set)).FullName, name + ".ogg"));
        double seconds = (double)samples.Length / Synthesiser.Rate;
        double peak = Mastering.Decibels(Mastering.Peak(samples));
        double level = Mastering.Decibels(Mastering.Loudness(samples));
        Console.WriteLine($"{set + "/" + name,-46}{seconds,6:0.00} s   peak {peak,5:0.0} dB   level {level,5:0.0} dB");
    }
}
