namespace Roadhold.Engine.Routines;

/// <summary>Something a routine can yield that ends when <see cref="KeepWaiting"/> turns false.</summary>
public interface IWaitCondition
{
    bool KeepWaiting { get; }
}
