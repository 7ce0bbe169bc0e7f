/*
 * Compiles CSV text directly and logs the assembly, then a runner for each runnable block. Include
 * rows are not expanded here, since the compiler skips their non-numeric type.
 */
using System.Text;

namespace scenario;

/// <summary>Shows a script's author how its rows are grouped.</summary>
public static class TriggerTest
{
    public static void TestBuild(string csv)
    {
        TriggerAssembly asm = new TriggerCompiler().Build(TriggerBundle.ParseRows(csv));
        var sb = new StringBuilder("ams:\n");
        asm.Dump(sb, "  ");
        sb.Append("runner:\n");
        foreach (TriggerBlock block in asm.RunnableBlocks)
            new TriggerRunner(null, block).Dump(sb, "  ");
        EngineLog.Info(sb);
    }
}
