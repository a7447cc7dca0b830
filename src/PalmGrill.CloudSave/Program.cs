/*
 * Builds the service, then serves until shutdown; invalid settings throw before it listens.
 */
using PalmGrill.CloudSave;

var app = await CloudSaveApp.CreateAsync(args);
await app.RunAsync();
