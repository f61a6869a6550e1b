namespace SunnysideDays.Engine.Scenes;

/// <summary>
/// Fills a new scene with its objects. A builder may yield progress values from 0 to 1 between
/// chunks of work; an asynchronous load runs one chunk per frame and reports the last value.
/// </summary>
public delegate IEnumerable<float> SceneBuilder(Scene scene);
