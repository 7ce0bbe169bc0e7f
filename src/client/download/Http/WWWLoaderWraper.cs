using System.Collections;

/// <summary>The base of the requests that turn one response into a result.</summary>
public abstract class WWWLoaderWraper
{
    protected bool _is_done;
    protected string _error;

    public bool IsDone => _is_done;

    public bool HasError => _error != null;

    public string Error => _error;

    public IEnumerator Load()
    {
        _is_done = false;
        _error = null;

        var loader = GetLoader();
        while (!loader.IsDone)
            yield return 0;

        Finish(loader);
    }

    protected abstract WWWLoader GetLoader();

    /// <summary>Reads the response. The message of whatever it throws becomes <see cref="Error"/>.</summary>
    protected abstract void ProcessResult(WWWLoader loader);

    private void Finish(WWWLoader loader)
    {
        try
        {
            if (loader.HasError)
                _error = loader.Error;
            else
                ProcessResult(loader);
        }
        catch (Exception e)
        {
            _error = e.Message;
        }

        _is_done = true;
        if (HasError)
            Log.LogError("{0}.Load 失败! err:{1}", GetType().Name, _error);
    }
}
