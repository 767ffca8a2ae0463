using System.Reflection;

namespace Hospital.Bench;

/// <summary>A screen that shows nothing: every member of the view does nothing and returns its default.</summary>
public class SilentView : DispatchProxy
{
    public static IGameView Create() => DispatchProxy.Create<IGameView, SilentView>();

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
        targetMethod is { ReturnType.IsValueType: true } method && method.ReturnType != typeof(void)
            ? Activator.CreateInstance(method.ReturnType)
            : null;
}
