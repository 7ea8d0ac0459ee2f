namespace Roadhold.Engine.UI;

/// <summary>
/// A button's editor-style call: a method of a target component, by name, with a string argument (the
/// command). The method takes one string, or nothing; it is looked up once, at the first click, and
/// again only when the target or the name changes. Copied with its button; the target is redirected
/// into the copy when it lies in the copied tree.
/// </summary>
[Serializable]
public sealed class ButtonBinding
{
    private static readonly Type[] StringParameter = [typeof(string)];

    public Component? Target;

    public string Method = "";

    public string Argument = "";

    private Component? resolvedTarget;
    private string? resolvedMethod;
    private Action<string>? call;
    private Action? plainCall;

    /// <summary>Calls the method; a missing target or method is logged once and skipped.</summary>
    public void Invoke(Button owner)
    {
        if (!ReferenceEquals(Target, resolvedTarget) || !string.Equals(Method, resolvedMethod, StringComparison.Ordinal))
        {
            Resolve(owner);
        }

        if (call != null)
        {
            call(Argument);
        }
        else
        {
            plainCall?.Invoke();
        }
    }

    private void Resolve(Button owner)
    {
        resolvedTarget = Target;
        resolvedMethod = Method;
        call = null;
        plainCall = null;
        if (!Component.Exists(Target))
        {
            Log.Error($"Button '{owner.SceneObject.Name}': the binding of '{Method}' (\"{Argument}\") has no target");
            return;
        }

        call = HandlerLookup.Find<Action<string>>(Target, Method, StringParameter);
        plainCall = call == null ? HandlerLookup.Find<Action>(Target, Method, Type.EmptyTypes) : null;
        if (call == null && plainCall == null)
        {
            Log.Error($"Button '{owner.SceneObject.Name}': {Target.GetType().Name} has no void method '{Method}' taking a string or nothing");
        }
    }
}
