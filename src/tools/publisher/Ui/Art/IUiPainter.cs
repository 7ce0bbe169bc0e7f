namespace Vorl.Publisher.Ui;

/// <summary>Adds pictures that are easier to compute than to write as vector files. Each such class is found and run.</summary>
public interface IUiPainter
{
    void AddTo(ArtCatalogue art, StepContext context);
}
