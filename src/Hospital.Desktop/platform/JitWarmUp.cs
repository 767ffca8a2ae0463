using System.Reflection;
using System.Runtime.CompilerServices;

namespace Hospital.Desktop;

/// <summary>
/// Compiles the methods of the interface's assemblies on worker threads while the game thread creates the
/// window, so that code the game thread meets for the first time (the first panel, the first list) is
/// ready instead of being compiled on the spot. Compiling runs none of the code.
/// </summary>
public static class JitWarmUp
{
    /// <summary>
    /// The game's own code (the window's and the rules') and the libraries the widgets and the text run
    /// through, image and font decoding included.
    /// </summary>
    public static readonly string[] InterfaceAssemblies =
    {
        "Hospital.Desktop", "Hospital", "Myra", "FontStashSharp.MonoGame", "FontStashSharp.Base",
        "FontStashSharp.Rasterizers.StbTrueTypeSharp", "StbTrueTypeSharp", "StbImageSharp", "AssetManagementBase", "XNAssets.MonoGame",
    };

    public static Task<int> StartInBackground(IEnumerable<string> assemblyNames) => Task.Run(() => Prepare(Load(assemblyNames)));

    private static IEnumerable<Assembly> Load(IEnumerable<string> names)
    {
        foreach (string name in names)
        {
            Assembly? assembly;
            try
            {
                assembly = Assembly.Load(name);
            }
            catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
            {
                continue; // a library that is not there has nothing to compile
            }
            yield return assembly;
        }
    }

    public static int Prepare(IEnumerable<Assembly> assemblies)
    {
        var types = assemblies.SelectMany(TypesOf).Where(t => !t.ContainsGenericParameters).ToArray();
        int prepared = 0;
        // A few workers, not all: the game thread and the picture workers need the rest.
        Parallel.ForEach(types, new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 4, 1, 4) }, type =>
        {
            foreach (var method in type.GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null) continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    Interlocked.Increment(ref prepared);
                }
                catch (Exception)
                {
                    // Compiling ahead only saves time: a method that cannot be compiled here (a library it needs
                    // is missing, say) is compiled when first called, as always, and reports any fault then.
                }
            }
        });
        return prepared;
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t is not null)!;
        }
    }
}
