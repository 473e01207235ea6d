using ModelExport;

// Writes models made of primitive parts, each described in a JSON file, as glTF 2.0 files for content/models.
//   dotnet run --project tools/ModelExport -c Release -- PARTS.json... [--out DIR]   each file becomes DIR/NAME.glb
return Export.Run(args, Console.Out, Console.Error);
