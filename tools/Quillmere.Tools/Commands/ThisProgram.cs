using System.Diagnostics;

namespace Quillmere.Tools.Commands;

/// <summary>Starts this program again, for work that is shared among processes.</summary>
internal static class ThisProgram
{
    /// <summary>Through the runtime's host where this program is an assembly that it runs; directly where it is compiled to native code whole.</summary>
    public static Process Start(params IEnumerable<string> arguments)
    {
        var path = Environment.ProcessPath!;
        var assembly = Path.Combine(AppContext.BaseDirectory, $"{typeof(ThisProgram).Assembly.GetName().Name}.dll");
        return Path.GetFileNameWithoutExtension(path) == "dotnet" ? Process.Start(path, [assembly, .. arguments]) : Process.Start(path, arguments);
    }
}
