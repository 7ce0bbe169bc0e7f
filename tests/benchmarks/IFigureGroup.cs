namespace Vorl.Benchmarks;

/// <summary>A set of related speed or memory figures. Every class that implements this is found and run, each in its own process.</summary>
public interface IFigureGroup
{
    IEnumerable<(string Name, double Value)> Measure();
}
