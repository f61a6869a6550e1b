namespace SunnysideDays.Content.World.Kit;

/// <summary>A kit with a style record and a record of per-copy parameters, both read from the layout's data.</summary>
internal abstract class Kit<TStyle, TParams> : IKit where TStyle : KitStyle, new() where TParams : class, new()
{
    /// <summary>The name layouts use: the class's name without "Kit", in lower case with a dash between words ("CoatPegsKit" is "coat-pegs").</summary>
    public string Name { get; }

    protected Kit() => Name = NameOf(GetType());

    public Type StyleType => typeof(TStyle);
    public Type ParamsType => typeof(TParams);

    void IKit.Build(KitContext context, KitStyle style, object parameters) => Build(context, (TStyle)style, (TParams)parameters);

    private static string NameOf(Type kit)
    {
        string name = kit.Name.EndsWith("Kit", StringComparison.Ordinal) ? kit.Name[..^3] : kit.Name;
        var dashed = new System.Text.StringBuilder();
        foreach (char c in name)
        {
            if (char.IsUpper(c) && dashed.Length > 0) dashed.Append('-');
            dashed.Append(char.ToLowerInvariant(c));
        }
        return dashed.ToString();
    }

    /// <summary>Writes one copy into <see cref="KitContext.At"/> (its foot at the origin, its front towards +Z) and its solids.</summary>
    protected abstract void Build(KitContext context, TStyle style, TParams p);
}

/// <summary>A kit whose copies differ only by placement and style.</summary>
internal abstract class Kit<TStyle> : Kit<TStyle, KitNoParams> where TStyle : KitStyle, new()
{
    protected sealed override void Build(KitContext context, TStyle style, KitNoParams p) => Build(context, style);

    protected abstract void Build(KitContext context, TStyle style);
}
