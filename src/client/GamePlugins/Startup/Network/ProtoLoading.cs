using System.Collections;
using resource;

/// <summary>How the client comes by the schema of the game server it has chosen.</summary>
public static class ProtoLoading
{
    extension(NetworkUtils2)
    {
        /// <summary>Keeps the schema on the server's entry for the rest of the run; it stays null when it is missing or damaged.</summary>
        public static IEnumerator LoadProto(ServerInfoRegion si, Log2 log)
        {
            try
            {
                si.proto ??= NetworkUtils2.ParseProto(FileManager.ReadAllText(NetworkUtils2.SchemaFile));
            }
            catch (Exception e)
            {
                // Left to the task, it would end the caller too, under the loading panel and without a word to the player.
                log.LogError("LoadProto, can't read {0}! err:{1}", NetworkUtils2.SchemaFile, e.Message);
            }

            yield break;
        }
    }
}
