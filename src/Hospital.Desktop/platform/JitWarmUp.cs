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
    public static Task<int> StartInBackground(params Assembly[] assemblies) => Task.Run(() => Prepare(assemblies));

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
                catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException or InvalidProgramException or FileNotFoundException)
                {
                    // A method that cannot be compiled ahead is compiled when first called, as always.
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
