using Quillmere.Models;
using Quillmere.Platform.Hosting;
using Quillmere.Platform.Raylib.Hosting;
using Quillmere.Scenes;

return AppLauncher.Run(args, (engine, options) =>
{
    ApiUrl.BASE = options.BaseUrl;
    SceneCatalog.Register(engine);
}, window: () => new RaylibWindowHost());
