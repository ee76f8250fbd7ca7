/*
 * Declares the `pack` command and hands its parsed values to ResourcePack.Pack, which does the
 * packing. Create only sets up the options and a handler; nothing is packed until the command is
 * invoked, and Main turns away a line with parse errors before that.
 */
using System.CommandLine;
using GameCore;

namespace Tool;

/// <summary>`pack DIR`: writes the version document, the version list and the resources of DIR for a static web server.</summary>
static class PackCommand
{
    public static Command Create()
    {
        var dir = new Argument<string>("DIR") { Description = "Folder whose files (for example Assets/...) make up the resource version" };
        var output = new Option<string>("--out") { Description = "Folder to write; served as it stands", DefaultValueFactory = _ => "pack" };
        var url = new Option<string>("--url") { Description = "Address the written folder is served at", Required = true };
        // Nothing here remembers the last number: a run without this option packs version 1 again,
        // so the caller must pass the raised one.
        var resourceVersion = new Option<int>("--resource-version") { Description = "Server resource version, raised with every pack", DefaultValueFactory = _ => 1 };
        var gameResources = new Option<string>("--game-resources") { Description = "Resource version of the build, three parts", DefaultValueFactory = _ => "0.1.0" };
        var latest = new Option<string>("--latest") { Description = "Newest application version", DefaultValueFactory = _ => AppVersion.Text };
        var platform = new Option<string>("--platform") { Description = "Platform folder (empty for the desktop outside Windows)", DefaultValueFactory = _ => "" };
        // Without a default factory, leaving the flag out reads as false.
        var force = new Option<bool>("--force") { Description = "Force an application update" };
        var download = new Option<string>("--download") { Description = "Page that offers the application", DefaultValueFactory = _ => "" };
        var command = new Command("pack", "Pack a resource version for the game's update") { dir, output, url, resourceVersion, gameResources, latest, platform, force, download };
        command.SetAction(r =>
        {
            // The null-forgiving marks rest on parsing: DIR and --url must be given, and the other
            // strings have defaults. Options is filled by position, so keep the order: url and
            // gameResources are both strings, and swapping them would still compile.
            var info = ResourcePack.Pack(r.GetValue(dir)!, r.GetValue(output)!, new ResourcePack.Options(r.GetValue(url)!, r.GetValue(gameResources)!,
                r.GetValue(resourceVersion), r.GetValue(latest)!, r.GetValue(platform)!, r.GetValue(force), r.GetValue(download)!));
            Console.WriteLine($"packed resource version {info.InternalResourceVersion} into {Path.GetFullPath(r.GetValue(output)!)}");
            return 0;
        });
        return command;
    }
}
