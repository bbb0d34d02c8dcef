/*
 * Saves awkward values (NaN, a lone surrogate, Cyrillic) through one host, prints store.json after
 * its disposal, then breaks the file and prints a second host's log.
 */
using Brakkel.Engine;
var d = "/tmp/scratch/data"; Directory.CreateDirectory(d);
using (var h = new HeadlessHost(new HostOptions{DataDirectory=d})) {
 KeyValueStore.SetInt("coins", 5); KeyValueStore.SetFloat("v", 0.1f); KeyValueStore.SetFloat("n", float.NaN); KeyValueStore.SetString("s", "a\"b\ud800 Ж");
}
Console.WriteLine(File.ReadAllText(d + "/store.json"));
File.WriteAllText(d + "/store.json", "{bad");
using (var h = new HeadlessHost(new HostOptions{DataDirectory=d})) { foreach (var e in h.Log.Entries) Console.WriteLine(e); }
