namespace Vorl.Publisher.Tables;

/// <summary>Code that contributes table rows. Every class of the publisher that implements this is found and asked.</summary>
public interface IRowSource
{
    void AddRows(TableSet tables, StepContext context);
}
