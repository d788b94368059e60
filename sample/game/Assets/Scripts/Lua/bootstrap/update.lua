-- The hot update: asks the content server for its version, and installs what has changed.
local helper, versions = Framework.GameUpdateHelper.Instance, Framework.VersionMgr.Instance
local Stage = Framework.HotUpdateEventType

local APP, ANDROID, CHANNEL, VERSION_CODE, PACKAGE = "town", 2, "sample", 1, "vumo.town"
local NOTHING_INSTALLED = "0.0.0"

local update = {}

--- Ends by calling play, or restart if there is installed content that these scripts were not loaded from.
function update.Run(screen, play, restart)
    -- The editor plays the loose files. The list of installed files is loaded by the first check, and outlasts a restart.
    if Host.Application.IsEditor or versions.localCacheVerCode then return play() end

    local function finish()
        helper:ClearListeners()
        local installed = versions.localCacheVerCode
        if installed and installed.Version ~= NOTHING_INSTALLED then restart() else play() end
    end

    local function check()
        screen:Show("Looking for news...", 0)
        helper:StartUpdate(Host.Application.GetAddress("content"), APP, ANDROID, CHANNEL, VERSION_CODE, PACKAGE)
    end

    local function on(stage, handler) helper:AddListener(stage, handler, nil) end
    local function apologise(stage, text) on(stage, function() screen:Ask(text, check, finish) end) end

    on(Stage.StartHotUpdateNotify, function() helper:DoNext() end)
    -- The bar measures what the text counts: the download, and then the unpacking.
    on(Stage.HotUpdateDownloadProgress, function(received, total)
        local megabytes = total / 2 ^ 20
        screen:Show(function(shown) return ("Fetching the latest: %.1f of %.1f MB"):format(megabytes * shown, megabytes) end,
            received / total)
    end)
    on(Stage.UnzipProgress, function(share)
        screen:Show(function(shown) return ("Unpacking: %d%%"):format(math.floor(100 * shown)) end, share)
    end)
    on(Stage.HotUpdateComplete, function() screen:Show("The town is up to date!", 1, finish) end)
    apologise(Stage.RequestRemoteVersionFail, "We could not reach the post office for news.")
    apologise(Stage.RequestRemoteProjectManifestFail, "The news got lost on the way.")
    apologise(Stage.HotUpdateDownloadFail, "The parcel got lost on the way.")
    apologise(Stage.DiskSpaceInsufficient, "There is no room for the update. Please free some space.")
    apologise(Stage.NeedPackageUpdate, "A newer Vumo Town is waiting in your store.")
    -- Half of an update is no game to play.
    on(Stage.UnzipFail, function() screen:Ask("The update could not be unpacked.", check) end)
    check()
end

return update
